using static Tessaline.Game.GenericAppearingObject.State;

namespace Tessaline.Game;

/// <summary>
/// The trailer: the winter island at dawn, the fisherman's boat in the mist, the shore waking, the spring island, and the boat
/// leaving to meet the pink petal. The clip calls one step for each change of the staging, and plays again when it ends, so every
/// prop is put back behind a moment of black. It is never recorded as played.
/// </summary>
public sealed partial class TrailerCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>With none, the maker's card and the title stay away.</summary>
    public bool HasTitles { get; set; } = true;

    /// <summary>The fisherman at sea stands and casts, instead of fishing seated.</summary>
    public bool IsFishermanThrowingHook { get; set; }

    /// <summary>From the sixth shot on, its own music plays instead of the trailer's.</summary>
    public bool IsPlan06 { get; private set; }

    public bool CutsceneHasBeenPlayed { get; private set; }

    public Entity QuorvaneGamesPresentsTitle { get; set; } = null!;

    public Entity TessalineTitle { get; set; } = null!;

    public Emitter WindySnowFlakes { get; set; } = null!;

    public Emitter FloatingSnowFlakes { get; set; } = null!;

    public Emitter WinterSunReflection { get; set; } = null!;

    public WinterSun WinterSun { get; set; } = null!;

    public GenericAppearingObject DawnSky { get; set; } = null!;

    public GenericAppearingObject DawnGreySky { get; set; } = null!;

    public GenericAppearingObject DawnDarkGreySky { get; set; } = null!;

    public GenericAppearingObject DawnGreySea { get; set; } = null!;

    public GenericAppearingObject WhiteDawnSky { get; set; } = null!;

    public GenericAppearingObject WhiteSky { get; set; } = null!;

    public GenericAppearingObject DawnWhiteSea { get; set; } = null!;

    public GenericAppearingObject SpringIslandAura { get; set; } = null!;

    public GenericAppearingObject FishermanMystySky { get; set; } = null!;

    public GenericAppearingObject FishermanMystySky02 { get; set; } = null!;

    public GenericAppearingObject MystySkyDeparture { get; set; } = null!;

    public SacredMountain SpringIsland { get; set; } = null!;

    public SpringTree SpringTree { get; set; } = null!;

    public LanternLight LanternLightAtSeaFarAway { get; set; } = null!;

    public LanternLight LanternLightAtSea { get; set; } = null!;

    public LanternLight LanternLightAtSeaOILAbove { get; set; } = null!;

    public LanternLight ButterflyLightOnBeach { get; set; } = null!;

    public LanternLight LanternLightDeparture { get; set; } = null!;

    public Wave[] SandbankWaves { get; set; } = [];

    public Wave[] MystyWaves { get; set; } = [];

    /// <summary>At least three: they rise one after another.</summary>
    public Wave[] IslandWaves { get; set; } = [];

    public Wave[] DepartureWaves { get; set; } = [];

    public Wave[] FinalWaves { get; set; } = [];

    /// <summary>The boat and its crew in the mist at sea.</summary>
    public TrailerBoat AtSea { get; set; } = null!;

    /// <summary>The boat and its crew drawn up on the shore.</summary>
    public TrailerBoat OnBeach { get; set; } = null!;

    /// <summary>The boat and its crew as they leave.</summary>
    public TrailerBoat Departure { get; set; } = null!;

    /// <summary>At least seven buds: they open in a fixed order.</summary>
    public SmallPetal[] SmallPetals { get; set; } = [];

    public SpringPetal SpringPetal { get; set; } = null!;

    public SpringPetal SpringPetalAtSea { get; set; } = null!;

    public WindStripe[] WindStripesBeach { get; set; } = [];

    public WindStripe[] WindStripesDeparture { get; set; } = [];

    public Crab Crab { get; set; } = null!;

    public Crab HermitCrab { get; set; } = null!;

    public AudioSource TrailerMusique { get; set; } = null!;

    public AudioSource TrailerPlan06Musique { get; set; } = null!;

    /// <summary>Sets the skies, the sea and the lights that blend slowly to take their blend lengths from the script.</summary>
    public void LoadingStates()
    {
        WinterSunReflection.Stop();
        WindySnowFlakes.Stop();
        FloatingSnowFlakes.Play();
        foreach (var layer in (ReadOnlySpan<GenericAppearingObject>)[DawnGreySky, DawnSky, DawnGreySea, DawnWhiteSea, SpringIslandAura,
            DawnDarkGreySky, WhiteSky])
        {
            layer.HasCustomCrossfade = true;
        }

        LanternLightAtSeaFarAway.HasCustomCrossfade = LanternLightAtSeaOILAbove.HasCustomCrossfade = LanternLightAtSea.HasCustomCrossfade = true;
        SpringIsland.CustomCrossfade ??= 0.1f;
    }

    /// <summary>Every prop back as it stood before the first shot.</summary>
    public void ResetInteractives()
    {
        LoadingStates();
        Fade(0.1f, HiddenIdle, DawnGreySky, DawnSky);
        Fade(0.1f, AsInViewportIdle, DawnDarkGreySky);
        Fade(0.1f, HiddenIdle, DawnGreySea, DawnWhiteSea);
        LanternLightAtSeaFarAway.CurState = LanternLight.State.AlightInCalmWavesLoop;
        Fade(0.1f, HiddenIdle, WhiteDawnSky, WhiteSky);
        Fade(SpringIsland, 0.1f, SacredMountain.State.HiddenIdle);
        Fade(0.1f, HiddenIdle, SpringIslandAura);

        HermitCrab.CurState = Crab.State.HiddenIdle;
        Crab.CurState = Crab.State.SteadyLoopTimed;
        SetAll(SandbankWaves, Wave.State.HiddenIdle);
        Fade(0.1f, HiddenIdle, FishermanMystySky);
        LanternLightAtSea.CurState = LanternLight.State.HiddenIdle;
        AtSea.Hide();

        SetAll(IslandWaves, Wave.State.HiddenIdle);
        foreach (var petal in SmallPetals) petal.CurState = SmallPetal.State.GreenBudLoop;
        SpringTree.CurState = SpringTree.State.Evolution06WithSnowLoop;
        SpringPetal.CurState = SpringPetal.State.BranchOnTreeLoop;
        SpringPetalAtSea.CurState = SpringPetal.State.HiddenIdle;
        foreach (var stripe in WindStripesBeach) stripe.CurState = WindStripe.State.HiddenIdle;
        ButterflyLightOnBeach.CurState = LanternLight.State.HiddenIdle;
        OnBeach.Hide();

        SetAll(DepartureWaves, Wave.State.HiddenIdle);
        foreach (var stripe in WindStripesDeparture) stripe.CurState = WindStripe.State.HiddenIdle;
        SetAll(FinalWaves, Wave.State.HiddenIdle);
        LanternLightDeparture.CurState = LanternLight.State.HiddenIdle;
        Departure.Hide();
    }

    protected override void OnFirstFrame()
    {
        MystySkyDeparture.Entity.Active = true;
        if (HasTitles) return;
        QuorvaneGamesPresentsTitle.Active = false;
        TessalineTitle.Active = false;
    }

    protected override Routine Opening()
    {
        if (!IsPlan06) TrailerMusique.Play();
        if (!CutsceneHasBeenPlayed)
        {
            PlayerCameraController.Instance.Disable();
            CutsceneCamera.Enabled = true;
            LoadingStates();
        }

        // The black that closed the last pass lifts at once.
        Screen.FadeFullscreenOut(Color.Black, 0.01f, false);
        CutsceneHasBeenPlayed = true;
        yield return Wait.NextFrame;
    }

    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(Color.Black, 1);
        yield return Wait.Seconds(1.01f);
        ResetInteractives();
        yield return Wait.Seconds(5);
        yield return Wait.NextFrame;
    }

    /// <summary>Sets the blend length of the next change, then the change itself.</summary>
    private static void Fade(float crossfade, GenericAppearingObject.State state, params ReadOnlySpan<GenericAppearingObject> layers)
    {
        foreach (var layer in layers)
        {
            layer.CustomCrossfade = crossfade;
            layer.CurState = state;
        }
    }

    private static void Fade(LanternLight light, float crossfade, LanternLight.State state)
    {
        light.CustomCrossfade = crossfade;
        light.CurState = state;
    }

    private static void Fade(SacredMountain island, float crossfade, SacredMountain.State state)
    {
        island.CustomCrossfade = crossfade;
        island.CurState = state;
    }

    private static void SetAll(IEnumerable<Wave> waves, Wave.State state)
    {
        foreach (var wave in waves) wave.CurState = state;
    }
}
