namespace Tessaline.Game;

public enum LevelDrawState { Enable = 0, Disable = 1, FadeIn = 2, FadeOut = 3 }

/// <summary>A layer of the map that is seen from some heights of the camera only: above the first, up to the second.</summary>
public sealed record StratificationLevel(Entity Layer, float RangeMinToShowLevel = 5, float RangeMaxToShowLevel = 5)
{
    public float FadeInDuration { get; init; } = 1;

    public float FadeOutDuration { get; init; } = 1;

    public LevelDrawState CurDrawState { get; set; } = LevelDrawState.Disable;
}

/// <summary>Fades the map's layers in and out as the camera rises and sinks. A fade that has begun is always finished.</summary>
public sealed class PaintingMenuDecorationRanges : Component
{
    public List<StratificationLevel> StratificationLevels { get; set; } = [];

    protected override void OnFrame()
    {
        var distance = PaintingMenuCameraController.Instance.CameraDistFromPlane;
        foreach (var level in StratificationLevels)
        {
            var isInRange = distance > level.RangeMinToShowLevel && distance <= level.RangeMaxToShowLevel;
            if (level.CurDrawState == (isInRange ? LevelDrawState.Disable : LevelDrawState.Enable)) Start(Fade(level, isInRange));
        }
    }

    private static Routine Fade(StratificationLevel level, bool isComing)
    {
        (level.Layer.Active, level.CurDrawState) = (true, isComing ? LevelDrawState.FadeIn : LevelDrawState.FadeOut);
        var seconds = isComing ? level.FadeInDuration : level.FadeOutDuration;
        yield return Wait.For(Routines.Over(seconds, progress => level.Layer.Opacity = isComing ? progress : 1 - progress));
        (level.Layer.Active, level.CurDrawState) = (isComing, isComing ? LevelDrawState.Enable : LevelDrawState.Disable);
    }
}
