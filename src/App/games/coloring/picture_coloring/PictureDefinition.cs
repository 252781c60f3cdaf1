namespace GamePictureColoring;

/// <summary>A picture of the set as code draws it: its id, how it is offered and the drawing itself.</summary>
public sealed record PictureDefinition(string id, string name, bool locked, float minZoom, Func<PictureSketch> draw);
