global using System.Numerics;
global using System.Collections;
global using Engine;
global using Random = Engine.Random;
global using Debug = Engine.Debug;
global using Platform.Vibrator;
global using Vantor.Kit;
