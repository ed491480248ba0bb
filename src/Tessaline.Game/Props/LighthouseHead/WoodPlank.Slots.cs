using static Tessaline.Game.WoodPlank.State;

namespace Tessaline.Game;

// Getting into the beacon, whose slots are handed out in the order in which the planks ask for them.
public sealed partial class WoodPlank
{
    private const float PlacingDelay = 0.01f;

    private bool isInBeaconWithOilOrOnFire;

    public Beacon Beacon { get; set; } = null!;

    /// <summary>The beacon's slots, which all its planks share.</summary>
    public Entity[] PointBDestinationAnchors { get; set; } = [];

    /// <summary>Where it goes if there are no slots.</summary>
    public Entity? PointBDestinationAnchor { get; set; }

    /// <summary>Metres a second.</summary>
    public float LerpSpeed { get; set; } = 1;

    public void MovingToPointBAnchorFromCurrentPosition() => StartMove(MoveInto(TakeSlot()));

    public void ApplyDestinationAnchorTransform()
    {
        var slot = TakeSlot();
        SetPositionToAnchor(slot, setRotation: true);
        Entity.LocalScale = slot.LocalScale;
    }

    public override void OverrideStateOnTempLoad()
    {
        base.OverrideStateOnTempLoad();
        CheckSavedStatesAndChangeStatesLighthouseHeadNight();
    }

    /// <summary>Puts a restored plank back in the beacon. Oiled, burning and travelling ones get their slots before the rest.</summary>
    public void CheckSavedStatesAndChangeStatesLighthouseHeadNight() => After(PlacingDelay, () =>
    {
        CheckSavedOilAndFireStatesAndChangeState();
        After(PlacingDelay, CheckSavedStatesAndChangeState);
    });

    public void CheckSavedOilAndFireStatesAndChangeState()
    {
        // One that has set off since the scene was loaded already has its slot.
        if (MovementCoroutine is not null) return;
        if (this.IsIn(MovingLoopTimed, MovingWithOilLoopTimed, MovingOnFireLoopTimed))
        {
            CurState = CurState switch
            {
                MovingLoopTimed => CombinedLoop,
                MovingWithOilLoopTimed => CombinedWithOilLoop,
                _ => CombinedOnFireLoop,
            };
        }
        else if (!this.IsIn(CombinedWithOilLoop, CombinedOnFireLoop, CombinedBeaconLitIdle, CombinedOnFireLoopTimed,
            CombiningWithOilTransition, CombiningOnFireTransition))
        {
            return;
        }

        ApplyDestinationAnchorTransform();
        isInBeaconWithOilOrOnFire = true;
    }

    public void CheckSavedStatesAndChangeState()
    {
        if (!isInBeaconWithOilOrOnFire && this.IsIn(CombiningTransition, CombinedLoop)) ApplyDestinationAnchorTransform();
    }

    private Entity TakeSlot()
    {
        var taken = Beacon.BeaconWoodPlanksBeingCombined++;
        return PointBDestinationAnchors.Length > 0 ? PointBDestinationAnchors[taken] : PointBDestinationAnchor ?? Entity;
    }

    private Routine MoveInto(Entity slot)
    {
        var (start, startScale) = (Entity.Position, Entity.LocalScale);
        var duration = Vector3.Distance(start, slot.Position) / LerpSpeed;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += World.DeltaTime;
            var progress = Maths.SmoothStep(elapsed / duration);
            Entity.Rotation = Rotations.Lerp(Entity.Rotation, slot.Rotation, progress);
            Entity.LocalScale = Maths.Lerp(startScale, slot.LocalScale, progress);
            Entity.Position = Maths.Lerp(start, slot.Position, progress);
            yield return Wait.NextFrame;
        }

        CurState = CurState switch
        {
            MovingLoopTimed => CombiningTransition,
            MovingWithOilLoopTimed => CombiningWithOilTransition,
            MovingOnFireLoopTimed => CombiningOnFireTransition,
            var state => state,
        };
    }
}
