namespace HorseSiege.Platform.Tests.Behavior.Storage;

/// <summary>Tests in this collection run alone: no other test's files keep the process's writing thread busy meanwhile.</summary>
[CollectionDefinition(nameof(WritingThreadToItself), DisableParallelization = true)]
public sealed class WritingThreadToItself;
