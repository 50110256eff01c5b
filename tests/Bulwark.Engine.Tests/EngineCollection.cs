namespace Bulwark.Engine.Tests;

/// <summary>Engine tests share the static clock, random source, log and active scene, so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
