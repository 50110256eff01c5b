namespace Bulwark.Engine.Tests;

/// <summary>Tests that build scenes or swap engine singletons run one at a time.</summary>
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection;
