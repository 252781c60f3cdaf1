namespace Vantor;

public static class BoolExtensions
{
    public static bool Toggle(this bool value) => !value;
}
