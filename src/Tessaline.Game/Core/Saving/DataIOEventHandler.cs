namespace Tessaline.Game;

/// <summary>Announces saves. A world has one for its whole life, so it is there whenever a batch ends.</summary>
public sealed class DataIOEventHandler
{
    /// <summary>Raised inside the saving call, once for each batch. <see cref="DataFiles.Flush"/> waits for the disk.</summary>
    public event Action? OnSerializeEnded;

    public static DataIOEventHandler Instance => World.Current.Shared<DataIOEventHandler>();

    internal void EndBatch() => OnSerializeEnded?.Invoke();
}
