namespace Tessaline.Content;

/// <summary>
/// Films for showing the game, which only the developer build asks for. A scene places the film as any cutscene, and says which of
/// <see cref="FootageShots"/> it is:
/// <code>
/// root.Cutscene("PrologueShot", script, 18).Filmed(...).RolledBy(root, FootageShots.Prologue);
/// </code>
/// </summary>
public static class FootageCues
{
    extension(Entity parent)
    {
        /// <summary>The cue that turns to <see cref="FootageShot.State.RollingIdle"/> once the scene has started, when its film was asked for.</summary>
        public FootageShot FootageCue(string shot) => parent.Tracker<FootageShot>("Footage" + shot).With(cue => cue.ShotName = shot);
    }

    extension(Cutscene cutscene)
    {
        /// <summary>Plays the film when the developer asks for it, again each time.</summary>
        public Cutscene RolledBy(Entity root, string shot)
        {
            var cue = root.FootageCue(shot);
            cue.Cutscene = cutscene;
            return cutscene.When(cue.In(FootageShot.State.RollingIdle));
        }

        /// <summary>
        /// For a film that plays whenever its scene is entered: when the developer asks for it, it plays once more even if it was seen.
        /// </summary>
        public Cutscene ReplayedBy(Entity root, string shot)
        {
            var cue = root.FootageCue(shot);
            cue.Cutscene = cutscene;
            return cutscene.When(cue.In(FootageShot.State.WaitingIdle, FootageShot.State.RollingIdle));
        }
    }
}
