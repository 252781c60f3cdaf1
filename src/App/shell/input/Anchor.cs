namespace Vantor;

public enum Anchor { Top = 0, Bottom = 1, Left = 2, Right = 3 }
