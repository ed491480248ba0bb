namespace Tessaline.Content;

/// <summary>
/// Each element has an instrument and a noise of its own. All say yes with a rising phrase, and no with a dull, falling one.
/// </summary>
internal static class UnitSounds
{
    /// <summary>A unit that has been accepted is back in its pool, and silent, just after this.</summary>
    private const float Seconds = 1.5f;

    public static void AddTo(Unit unit)
    {
        var (voice, noise) = unit.Type switch
        {
            UnitType.Fire => (Instrument.Lute, Foley.Ignite),
            UnitType.Earth => (Instrument.SingingStone, Foley.Pebbles),
            UnitType.Metal => (Instrument.Bell, Foley.Coins),
            UnitType.Light => (Instrument.Chime, Foley.Shimmer),
            UnitType.Snow => (Instrument.Chime, Foley.Snow),
            UnitType.Wood or UnitType.WoodLeafTea or UnitType.WoodPetalPink or UnitType.WoodAlguaCorail or UnitType.WoodAlguaAnemone =>
                (Instrument.Zither, Foley.Rustle),
            _ => (Instrument.Droplet, Foley.Plop),
        };
        Sound[] Phrases(Instrument instrument, Sound under, params string[] phrases) =>
            [.. phrases.Select((notes, i) =>
                (instrument.Sounding(notes, tempo: 220) + under.Variant(i + 1).Softer(9)).Cut(Seconds, 0.001f))];

        unit.Variants("Appearing", Phrases(voice, noise, "1", "2", "6,"), 0.45f)
            .Variants("Selected", Phrases(voice, Foley.Brush, "5", "6", "1'"), 0.7f)
            .Variants("Positive", Phrases(voice, noise, "135 1'", "235 6", "356 1'"), 0.85f)
            .Variants("Optional", Phrases(voice, noise, "35", "23", "56"), 0.65f)
            .Variants("Negative", Phrases(Instrument.WoodBlock, Foley.Thump, "2,6,,", "1,5,,", "3,1,"), 0.7f);
    }
}
