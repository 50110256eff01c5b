namespace Bulwark.Game.Tests.Harness;

/// <summary>Scene tests share the managers' static instances, the clock and the random source: one at a time.</summary>
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection;
