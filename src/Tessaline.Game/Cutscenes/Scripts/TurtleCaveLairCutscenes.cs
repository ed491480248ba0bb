using static Tessaline.Game.TourteauCrab.State;

namespace Tessaline.Game;

/// <summary>The way into the lair: the water opens on the sleeping turtle and her dead kelps.</summary>
public sealed class TurtleCaveLairEntranceCutsceneAnimationEvent : CutsceneAnimationEvent
{
}

/// <summary>
/// The first king to eat is watched all the way onto the turtle. Whichever king it is, nothing follows at once, so the bars go out
/// at the end and the player is free to wake the other two; the brown crab's also ends with the rhythm of the lair and the player
/// facing along its kelp.
/// </summary>
public abstract class KingOnTurtleCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public TourteauCrab Npc { get; set; } = null!;

    /// <summary>Where the king is set down before it sets off.</summary>
    public Entity NpcStartAnchor { get; set; } = null!;

    /// <summary>Puts the king at its start and sends it walking onto the turtle; the lobster goes straight for point C.</summary>
    public void SetNCPPositionAndState()
    {
        Npc.Entity.Position = NpcStartAnchor.Position;
        Npc.CurState = WalkingToRiftLoopTimed;
        Npc.MovingToPointBAnchorFromCurrentPosition(startFromPointC: Npc.IsKingLobster);
    }

    protected override Routine Opening()
    {
        BarsIn();
        TakeOverCamera();
        Player.LockMovementAndRotation();
        CanInteract = false;
        yield return Wait.NextFrame;
    }

    protected override Routine Closing()
    {
        yield return BarsOut();
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
        CanInteract = true;
        yield return Wait.NextFrame;
    }
}

public sealed class SeaSnailOnTurtleCutStsceneAnimationEvent : KingOnTurtleCutsceneAnimationEvent;

public sealed class LobsterOnTurtleCutsceneAnimationEvent : KingOnTurtleCutsceneAnimationEvent;

public sealed class BrownCrabOnTurtleCutsceneAnimationEvent : KingOnTurtleCutsceneAnimationEvent
{
    /// <summary>The node whose heading the player takes at the end.</summary>
    public Crossway AlguaCrossway { get; set; } = null!;

    public AudioSource? CaveLairRythm01AAudioSource { get; set; }

    protected override Routine Closing()
    {
        Music.MusicPlayWithoutFade(CaveLairRythm01AAudioSource, 1);
        Player.Entity.Rotation = AlguaCrossway.Entity.Rotation;
        yield return Wait.For(base.Closing());
    }
}

/// <summary>The three kings tickle the sleeping turtle, seen from the rock; it ends in black, where her waking begins.</summary>
public sealed class TurtleCaveLairLookAtNPCsTicklingAnimationEvent : CutsceneAnimationEvent
{
    public CutsceneLauncher CosmicWakingUpCutsceneLauncher { get; set; } = null!;

    public CosmicTurtle CosmicTurtle { get; set; } = null!;

    protected override Routine Opening()
    {
        CanInteract = false;
        Player.LockMovementAndRotation();
        BarsInUnlessShown();
        yield return Wait.For(ClearLeftoverFade());
    }

    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(Color.Black, 1);
        yield return Wait.Seconds(1);
        Controller.DisableCurCutscene(needSave: true);
        CosmicWakingUpCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        CosmicTurtle.CurState = CosmicTurtle.State.TurtleCaveLairWakingUpTransition;
        CutsceneCamera.Enabled = false;
    }
}

/// <summary>A shot of the lair for trailers: the camera glides down through the shafts of light over the sleeping turtle.</summary>
public sealed class TurtleCaveLairCommunicationCutsceneAnimationEvent : PresentationShotAnimationEvent;
