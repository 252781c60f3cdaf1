global using System.Numerics;
global using System.Collections;
global using Engine;
global using Random = Engine.Random;
global using Debug = Engine.Debug;
global using Vantor.Kit;

[assembly: CollectionBehavior(DisableTestParallelization = true)]
