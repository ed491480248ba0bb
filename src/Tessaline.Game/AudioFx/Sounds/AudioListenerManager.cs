namespace Tessaline.Game;

/// <summary>Carries the ears after whichever camera is current, with some lag, so that a cut does not make the sound jump.</summary>
public sealed class AudioListenerManager : Component, ISingleton
{
    private RoutineHandle? positionCoroutine;
    private bool isNotStart;

    /// <summary>How fast it follows the player's camera, in shares of the remaining way a second.</summary>
    public float PlayerSpeed { get; set; }

    /// <summary>How fast it follows any other camera.</summary>
    public float CutsceneSpeed { get; set; }

    public float CurSpeed { get; set; }

    public float SpeedRotation { get; set; }

    /// <summary>The camera to follow. Up to and including the first that is not the loading camera, the ears jump to it.</summary>
    public Entity? Target
    {
        get;
        set
        {
            field = value;
            if (!isNotStart)
            {
                if (value is null) return;
                (Entity.Position, Entity.Rotation) = (value.Position, value.Rotation);
                if (value == CameraLoading.InstanceOrNull?.Entity) return;
                isNotStart = true;
            }

            StartLerpPosition();
        }
    }

    public void StartLerpPosition()
    {
        positionCoroutine?.Stop();
        positionCoroutine = Start(Follow());
    }

    private Routine Follow()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (Target is not { Exists: true } target) continue;
            Entity.Position = Maths.Lerp(Entity.Position, target.Position, CurSpeed * World.DeltaTime);
            Entity.Rotation = Quaternion.Lerp(Entity.Rotation, target.Rotation, Maths.Clamp01(SpeedRotation * World.DeltaTime));
        }
    }
}
