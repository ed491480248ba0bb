namespace Tessaline.Content;

public static class Phrases
{
    extension(Instrument instrument)
    {
        /// <summary>A note or a few in the game's home key, as the sound of a thing: <c>Instrument.Bell.Sounding("35 6")</c>.</summary>
        public Sound Sounding(string notes = "1", int octave = 0, float tempo = 150) =>
            new Tune(Tempo: tempo).Phrase(instrument, notes, octave);
    }
}
