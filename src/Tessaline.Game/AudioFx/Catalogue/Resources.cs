namespace Tessaline.Game;

/// <summary>The catalogue of what can be spawned: units, effects and the sounds of taps.</summary>
public static partial class Resources
{
    /// <summary>Places a unit at an anchor, without making it the anchor's child, and sets it on its path if it is given one.</summary>
    public static Unit SpawnUnit(
        UnitType type, float scale, Entity anchor, UnitFactory? factory, bool playAppearingSound,
        BehaviorCustomSpeedList? behaviors = null, UnitMobility? path = null)
    {
        var copy = PoolingSystem.Instance.GetUnitFromPool(type);
        copy.Active = true;
        (copy.Position, copy.Rotation, copy.LocalScale) = (anchor.Position, anchor.Rotation, new(scale));

        var unit = Carried<Unit>(copy);
        anchor.Get<UnitAnchor>()?.CurUnit = unit;
        if (behaviors is not null) unit.BehaviorCustomSpeedList = behaviors;

        // The restart looks at the path to choose the first state.
        unit.UnitMobility = path;
        path?.CurUnit = unit;
        unit.RestartUnit(factory, playAppearingSound);
        return unit;
    }

    /// <summary>Hangs a new looping effect from an anchor. The caller starts and stops it.</summary>
    public static FX SpawnFXLoopBehavior(FXLoopBehaviorType type, Entity anchor)
    {
        var copy = anchor.World.Instantiate(PathOf(type));
        (copy.Position, copy.Rotation) = (anchor.Position, anchor.Rotation);
        copy.SetParent(anchor);
        return Carried<FX>(copy);
    }

    public static void SpawnFXOneShotBehavior(FXOneShotBehaviorType type, Entity anchor) =>
        Launch(PoolingSystem.Instance.GetFXOneShotBehaviorFromPool(type), anchor.Position, anchor.Rotation);

    public static void SpawnFXOneShotInputFeedback(FXOneShotInputFeedbackType type, Vector3 position) =>
        Launch(PoolingSystem.Instance.GetFXOneShotFromPool(type), position, Quaternion.Identity);

    public static void SpawnSoundOneShotInputFeedback(SoundOneShotInputFeedbackType type, Vector3 position) =>
        Launch(PoolingSystem.Instance.GetSoundOneShotFromPool(type), position, Quaternion.Identity);

    internal static Entity LoadPoolUnit(UnitType type) => Load<Unit>(PathOf(type)).Entity;

    internal static Entity LoadPoolAgent(MapPaintingAgentType type, MapPaintingAgentSize size) =>
        Load<MapPaintingAgentButton>(MapPaintingAgentResources.PathOf(type, size)).Entity;

    internal static Entity LoadPoolFXOneShotInputFeedback(FXOneShotInputFeedbackType type)
    {
        var effect = Load<FXOneShot>(PathOf(type));
        effect.TypeFX = type;
        return effect.Entity;
    }

    internal static Entity LoadPoolFXOneShotBehavior(FXOneShotBehaviorType type)
    {
        var effect = Load<FXOneShot>(PathOf(type));
        (effect.TypeBehaviorFX, effect.IsBehaviorFX) = (type, true);
        return effect.Entity;
    }

    internal static Entity LoadPoolSoundOneShotInputFeedback(SoundOneShotInputFeedbackType type)
    {
        var sound = Load<SoundOneShot>(PathOf(type));
        sound.TypeSound = type;
        return sound.Entity;
    }

    // Inactive, because activation is what plays an effect or a sound.
    private static T Load<T>(string path) where T : Component => Carried<T>(World.Current.Instantiate(path, active: false));

    private static T Carried<T>(Entity copy) where T : Component =>
        copy.Get<T>() ?? throw new InvalidOperationException($"The template \"{copy}\" has no {typeof(T).Name}.");

    private static void Launch(Entity copy, Vector3 position, Quaternion rotation)
    {
        (copy.Position, copy.Rotation) = (position, rotation);
        copy.Active = true;
    }
}
