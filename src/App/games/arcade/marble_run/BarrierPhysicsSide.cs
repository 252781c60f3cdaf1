namespace Vantor.Games.MarbleRun;

public enum BarrierPhysicsSide { Left = 0, Right = 1 }
