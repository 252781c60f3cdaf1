namespace Vantor.Games.PixelNumber;

/// <summary>The first open face of a cube, in the order the faces are tried (Left is the face along the cube's right axis).</summary>
public enum PixelCubeSide { Front = 0, Back = 1, Left = 2, Right = 3, Up = 4, Down = 5 }
