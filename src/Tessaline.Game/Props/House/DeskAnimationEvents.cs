namespace Tessaline.Game;

/// <summary>Sounds the water as the bottle tips.</summary>
public sealed class InkBottleAnimationEvent : Component
{
    public InkBottle InkBottle { get; set; } = null!;

    public void PlaySoundOnPouringTransitionState() => InkBottle.PlaySoundPouring();
}

/// <summary>Sounds each round of the ink stick.</summary>
public sealed class InkStoneSoundAnimationEvent : Component
{
    public InkStone InkStone { get; set; } = null!;

    public void PlayPreparingWithoutWaterSound() => InkStone.PlayRandomSound("WithoutWater", 3);

    public void PlayPreparingWithWaterSound() => InkStone.PlayRandomSound("WithWater", 3);
}

/// <summary>Sounds the brush as it meets the paper, and as it drops back among the others.</summary>
public sealed class BrushBoxSoundAnimationEvent : Component
{
    public BrushBox BrushBox { get; set; } = null!;

    public void PlayBounceSound() => BrushBox.PlayRandomSound("Bounce", 3);

    public void PlayPaintSound() => BrushBox.PlayRandomSound("Paint", 3);
}

/// <summary>Sounds the lid as it falls on the jar that this is part of.</summary>
public sealed class WaterRoundJarSoundAnimationEvent : Component
{
    public void PlayRandomSoundCloseJarKeyEvent() => Entity.InParents<WaterRoundJar>()?.PlayRandomCloseJar();
}
