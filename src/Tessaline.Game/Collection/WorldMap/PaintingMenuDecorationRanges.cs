namespace Tessaline.Game;

public enum LevelDrawState { Enable = 0, Disable = 1, FadeIn = 2, FadeOut = 3 }

/// <summary>A group of cards under one parent, and the colours they had when their fade began.</summary>
public sealed record PoolSprite(Entity Parent)
{
    public Card[] Sprites { get; set; } = [];

    public List<Color> SpritesSaveColor { get; } = [];
}

/// <summary>A layer of the map that is seen from some heights of the camera only: above the first, up to the second.</summary>
public sealed record StratificationLevel(string NameForDictionary, float RangeMinToShowLevel = 5, float RangeMaxToShowLevel = 5)
{
    public float FadeInDuration { get; init; } = 1;

    public float FadeOutDuration { get; init; } = 1;

    public List<PoolSprite> PoolList { get; init; } = [];

    public LevelDrawState CurDrawState { get; set; } = LevelDrawState.Disable;

    public float StateTimer { get; set; }

    public bool Includes(float distance) => distance > RangeMinToShowLevel && distance <= RangeMaxToShowLevel;
}

/// <summary>
/// Fades the map's layers in and out as the camera rises and sinks. A fade that has begun is always finished first; each card
/// fades from the opacity it had when its fade began.
/// </summary>
public sealed class PaintingMenuDecorationRanges : Component
{
    public List<StratificationLevel> StratificationLevels { get; set; } = [];

    public float DistanceFromPlane { get; private set; }

    public void EnableLevel(StratificationLevel level)
    {
        if (level.CurDrawState != LevelDrawState.Disable) return;
        foreach (var pool in level.PoolList) pool.Parent.Active = true;
        Restart(level, LevelDrawState.FadeIn);
    }

    public void DisableLevel(StratificationLevel level)
    {
        if (level.CurDrawState == LevelDrawState.Enable) Restart(level, LevelDrawState.FadeOut);
    }

    public static void SaveSpriteRenderersColor(StratificationLevel level)
    {
        foreach (var pool in level.PoolList)
        {
            pool.SpritesSaveColor.Clear();
            pool.SpritesSaveColor.AddRange(pool.Sprites.Select(sprite => sprite.Color));
        }
    }

    public static void EnableInstantEveryLevelSprite(StratificationLevel level) => SetAlpha(level, _ => 1);

    public static void DisableInstantEveryLevelSprite(StratificationLevel level) => SetAlpha(level, _ => 0);

    protected override void OnFirstFrame()
    {
        foreach (var level in StratificationLevels)
        {
            foreach (var pool in level.PoolList) pool.Sprites = [.. pool.Parent.AllInChildren<Card>(includeInactive: true)];
            SaveSpriteRenderersColor(level);
        }
    }

    protected override void OnFrame()
    {
        DistanceFromPlane = PaintingMenuCameraController.Instance.CameraDistFromPlane;
        foreach (var level in StratificationLevels)
        {
            if (level.Includes(DistanceFromPlane)) EnableLevel(level);
            else DisableLevel(level);
            if (level.CurDrawState == LevelDrawState.FadeIn) Step(level, level.FadeInDuration, 1, LevelDrawState.Enable);
            else if (level.CurDrawState == LevelDrawState.FadeOut) Step(level, level.FadeOutDuration, 0, LevelDrawState.Disable);
        }
    }

    private static void Restart(StratificationLevel level, LevelDrawState state)
    {
        SaveSpriteRenderersColor(level);
        (level.StateTimer, level.CurDrawState) = (0, state);
    }

    private void Step(StratificationLevel level, float duration, float alpha, LevelDrawState end)
    {
        if (level.StateTimer < duration)
        {
            var progress = duration > 0 ? level.StateTimer / duration : 1;
            SetAlpha(level, saved => Maths.Lerp(saved, alpha, Maths.Clamp01(progress)));
            level.StateTimer += World.DeltaTime;
            return;
        }

        // The last step lands on the end, so a card never stays a little short of it.
        SetAlpha(level, _ => alpha);
        Restart(level, end);
        if (end != LevelDrawState.Disable) return;
        foreach (var pool in level.PoolList) pool.Parent.Active = false;
    }

    private static void SetAlpha(StratificationLevel level, Func<float, float> alpha)
    {
        foreach (var pool in level.PoolList)
        {
            foreach (var (sprite, saved) in pool.Sprites.Zip(pool.SpritesSaveColor)) sprite.Color = saved.WithAlpha(alpha(saved.A));
        }
    }
}
