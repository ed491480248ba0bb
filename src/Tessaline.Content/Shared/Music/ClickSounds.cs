/*
 * Fills the handler's arrays of click sounds, one array for each kind of button. Takes makes
 * variants of a single sound and Notes makes one sound for each string of notes; AddTo softens and
 * layers them, and its local Clicks turns the results into audio sources on the handler's entity.
 */
namespace Tessaline.Content;

/// <summary>What the buttons sound like: paper, brush and wood, and a note only where something new begins.</summary>
public static class ClickSounds
{
    public static void AddTo(PersistentObjectsHandler handler)
    {
        handler.SceneTeleporterSounds =
            Clicks("Leave", Notes(Instrument.Zither, "5,12", "6,23", "125").Select(run => run.Softer(4) + Foley.Whoosh.Softer(9)));
        handler.PlayerMovementSounds = Clicks("Walk", Takes(Foley.Brush.Softer(2) + Foley.Snow.Softer(3).Delayed(0.08f)));
        handler.PaperUseGUISounds = Clicks("Paper", Takes(Foley.Paper));
        handler.StoryButtonSounds = Clicks("Story", Takes(Foley.Paper.Softer(2) + Foley.WoodTap.Transposed(-4).Softer(5)));
        handler.ObserverButtonSounds =
            Clicks("Observe", Notes(Instrument.SingingStone, "5", "6", "1'").Select(note => note.Softer(9) + Foley.Cloth.Softer(2)));
        handler.MultipleTextButtonSounds = Clicks("Page", Takes(Foley.Paper.Transposed(2).Softer(1)));
        handler.PaintingInfoWorldMapButtonSounds =
            Clicks("PaintingInfo", Notes(Instrument.Lute, "3", "5", "6").Select(note => note.Softer(7) + Foley.Brush.Softer(3)));
        handler.AreaInfoWorldMapButtonSounds = Clicks("AreaInfo", Notes(Instrument.Droplet, "1", "2", "3").Select(note => note.Softer(7)));
        handler.MainMenuButtonSounds =
            Clicks("Menu", Notes(Instrument.WoodBlock, "5,", "6,", "1").Select(note => note.Softer(7) + Foley.Paper.Softer(7)));
        handler.PaintingCollectionSounds = Clicks("Collection", Takes(Foley.Knock.Softer(7) + Foley.Brush));

        // Spreading into an array runs the lazy queries here, so the sources exist when AddTo
        // returns. The number counts from 1, as in ClickWalk01, and each call needs its own name
        // to keep the sources apart.
        AudioSource[] Clicks(string name, IEnumerable<Sound> sounds) =>
            [.. sounds.Select((sound, i) => handler.Entity.Source($"Click{name}{i + 1:00}", sound, MixerGroup.Interface))];
    }

    /// <summary>
    /// Variants 1 to 4, so each array made from this has four sources.
    /// </summary>
    private static IEnumerable<Sound> Takes(Sound sound) => Enumerable.Range(1, 4).Select(sound.Variant);

    /// <summary>
    /// Each string is one click, however many notes it holds: "125" is a single run, not three
    /// choices.
    /// </summary>
    private static IEnumerable<Sound> Notes(Instrument instrument, params string[] choices) =>
        choices.Select(notes => instrument.Sounding(notes));
}
