namespace Tessaline.Game;

/// <summary>Holds the buttons' click sounds, so that a click rings on through the change of scene that it causes.</summary>
public sealed class PersistentObjectsHandler : Persistent<PersistentObjectsHandler>
{
    public const string Template = "PersistentObjects_PrefabParent";

    public IReadOnlyList<AudioSource> SceneTeleporterSounds { get; set; } = [];

    public IReadOnlyList<AudioSource> PlayerMovementSounds { get; set; } = [];

    public IReadOnlyList<AudioSource> PaperUseGUISounds { get; set; } = [];

    public IReadOnlyList<AudioSource> StoryButtonSounds { get; set; } = [];

    public IReadOnlyList<AudioSource> ObserverButtonSounds { get; set; } = [];

    public IReadOnlyList<AudioSource> MultipleTextButtonSounds { get; set; } = [];

    public IReadOnlyList<AudioSource> PaintingInfoWorldMapButtonSounds { get; set; } = [];

    public IReadOnlyList<AudioSource> AreaInfoWorldMapButtonSounds { get; set; } = [];

    public IReadOnlyList<AudioSource> MainMenuButtonSounds { get; set; } = [];

    public IReadOnlyList<AudioSource> PaintingCollectionSounds { get; set; } = [];

    /// <summary>Plays any one sound of a family. Without the handler, or with an empty family, nothing is heard.</summary>
    public static void Play(Func<PersistentObjectsHandler, IReadOnlyList<AudioSource>> family)
    {
        if (PersistentObjectsHandler.InstanceOrNull is { } handler) handler.SelectRandomObjectInArray(family(handler))?.Play();
    }

    public AudioSource? SelectRandomObjectInArray(IReadOnlyList<AudioSource> sounds) => sounds.Count > 0 ? World.Chance.Pick(sounds) : null;
}
