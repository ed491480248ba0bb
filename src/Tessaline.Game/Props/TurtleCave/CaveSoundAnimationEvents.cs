namespace Tessaline.Game;

/// <summary>Lets the pickaxe's clip ring on the crystal at the very frame of the strike.</summary>
public sealed class PickaxeSoundAnimationEvent : Component
{
    public Pickaxe? Pickaxe { get; set; }

    public void PlayHitSoundKeyEvent() => Pickaxe?.PlayHitSound();
}

/// <summary>Lets a coin's clip chink as it lands on the pile. It serves the coin that it sits on or under.</summary>
public sealed class CoinSoundAnimationEvent : Component
{
    public Coin? ThisCoin { get; set; }

    public void PlayFallSoundAtRandom() => ThisCoin?.PlayFallSoundAtRandom();

    protected override void OnCreate() => ThisCoin = Entity.InParents<Coin>() ?? ThisCoin;
}
