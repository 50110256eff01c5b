namespace Bulwark.Game.Tests;

/// <summary>Tests that build scenes or draw random numbers share static singletons, clock and random source.</summary>
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection;
