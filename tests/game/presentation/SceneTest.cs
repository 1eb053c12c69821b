namespace Vantor.Game.Tests;

/// <summary>A test that steps this process's own engine, and so must have it to itself.</summary>
[Collection<SoleUseOfTheEngine>]
public abstract class SceneTest : Platform.Tests.EngineTest;

[CollectionDefinition(DisableParallelization = true)]
public sealed class SoleUseOfTheEngine;
