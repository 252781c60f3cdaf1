global using System.Numerics;
global using System.Collections;
global using Engine;
global using Random = Engine.Random;
global using Debug = Engine.Debug;
global using Vantor;
global using Vantor.Common.State;
global using Vantor.Common.Tools;
global using Vantor.Kit;
global using Vantor.Services.Ads;
global using Vantor.Services.Analytics;
global using Vantor.Services.RemoteConfig;
global using Vantor.Services.Timing;
global using Vantor.Shell.Content;
global using Vantor.Shell.Rating;

[assembly: CollectionBehavior(DisableTestParallelization = true)]
