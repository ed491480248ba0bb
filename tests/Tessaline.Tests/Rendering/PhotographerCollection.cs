namespace Tessaline.Tests;

/// <summary>
/// Tests that draw through the real renderer take turns: the last window to close lets go of the display's graphics library,
/// and a picture being drawn on another thread at that moment would call into code that is gone.
/// </summary>
[CollectionDefinition(nameof(PhotographerCollection), DisableParallelization = true)]
public sealed class PhotographerCollection;
