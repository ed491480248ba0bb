namespace Tessaline.Game;

/// <summary>
/// Keeps ready copies of what is spawned often and briefly. Objects fill the pools they need in their first frame. A copy is handed out
/// inactive, and whoever hands it back switches it off again.
/// </summary>
public sealed class PoolingSystem : Component, ISingleton
{
    private readonly Dictionary<SoundOneShotInputFeedbackType, int> lastSoundPlayed = [];
    private readonly Dictionary<UnitType, string> lastUnitSoundPlayed = [];
    private Pool<UnitType> units = null!;
    private Pool<FXOneShotInputFeedbackType> tapEffects = null!;
    private Pool<FXOneShotBehaviorType> behaviorEffects = null!;
    private Pool<SoundOneShotInputFeedbackType> sounds = null!;
    private Pool<MapPaintingAgentType> agents = null!, smallAgents = null!;

    public int NumberInstanceUnit { get; set; } = 5;

    /// <summary>The size of a batch of effects or of sounds.</summary>
    public int NumberInstanceFX { get; set; } = 10;

    /// <summary>Unlike the other pools, a unit's grows by a batch at every call: one for each factory.</summary>
    public void CreatePoolUnit(UnitType type) => units.Stock(type, NumberInstanceUnit);

    public void CreatePoolFXOneShot(FXOneShotInputFeedbackType type) => tapEffects.StockOnce(type, NumberInstanceFX);

    /// <summary>A stock that runs down: these effects never come back.</summary>
    public void CreatePoolFXOneShotBehavior(FXOneShotBehaviorType type) => behaviorEffects.StockOnce(type, NumberInstanceFX);

    public void CreatePoolSoundOneShot(SoundOneShotInputFeedbackType type) => sounds.StockOnce(type, NumberInstanceFX);

    public Entity GetUnitFromPool(UnitType type) => units.Take(type);

    public Entity GetFXOneShotFromPool(FXOneShotInputFeedbackType type) => tapEffects.Take(type);

    public Entity GetFXOneShotBehaviorFromPool(FXOneShotBehaviorType type) => behaviorEffects.Take(type);

    public Entity GetSoundOneShotFromPool(SoundOneShotInputFeedbackType type) => sounds.Take(type);

    public Entity GetAgentFromPool(MapPaintingAgentType type, MapPaintingAgentSize size) => AgentsOf(size).Take(type);

    public void AddBackAgentToPool(Entity copy, MapPaintingAgentType type, MapPaintingAgentSize size) => AgentsOf(size).Return(copy, type);

    public void AddBackUnitToPool(Entity copy, UnitType type) => units.Return(copy, type);

    public void AddBackFXOneShotToPool(Entity copy, FXOneShotInputFeedbackType type) => tapEffects.Return(copy, type);

    public void AddBackSoundOneShotToPool(Entity copy, SoundOneShotInputFeedbackType type) => sounds.Return(copy, type);

    /// <summary>The variant that any copy of the kind played last, or -1.</summary>
    public int GetLastSoundPlayed(SoundOneShotInputFeedbackType type) => lastSoundPlayed.GetValueOrDefault(type, -1);

    public void ChangeLastSoundPlayed(SoundOneShotInputFeedbackType type, int index) => lastSoundPlayed[type] = index;

    public string GetLastUnitSoundPlayed(UnitType type) => lastUnitSoundPlayed.GetValueOrDefault(type, "");

    public void SetLastUnitSoundPlayed(UnitType type, string soundName) => lastUnitSoundPlayed[type] = soundName;

    protected override void OnCreate()
    {
        var shelves = new Entity("PoolingSystem", World.Find("Gameplay"));
        units = new(shelves.AddChild("Units_Pool"), Resources.LoadPoolUnit);
        var effects = shelves.AddChild("FXOneShot_Pool");
        tapEffects = new(effects, Resources.LoadPoolFXOneShotInputFeedback);
        behaviorEffects = new(effects, Resources.LoadPoolFXOneShotBehavior);
        sounds = new(shelves.AddChild("SoundOneShot_Pool"), Resources.LoadPoolSoundOneShotInputFeedback);
        var icons = shelves.AddChild("Agent_Pool");
        agents = new(icons, type => Resources.LoadPoolAgent(type, MapPaintingAgentSize.Normal));
        smallAgents = new(icons, type => Resources.LoadPoolAgent(type, MapPaintingAgentSize.Small));
    }

    private Pool<MapPaintingAgentType> AgentsOf(MapPaintingAgentSize size) => size == MapPaintingAgentSize.Small ? smallAgents : agents;
}
