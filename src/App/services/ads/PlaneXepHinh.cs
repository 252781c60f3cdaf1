namespace Vantor.Services.Ads;

/// <summary>One block of a colour-by-number picture, as the debug panel refers to it.</summary>
public class PlaneXepHinh : Component
{
}
