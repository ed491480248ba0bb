namespace Tessaline.Content;

/// <summary>Staging a cutscene: what starts it, where its camera goes, and when its script is called.</summary>
public static class Cutscenes
{
    private const string State = "Play";
    private const string CameraPart = "CutsceneCamera";

    /// <summary>
    /// Makes a cutscene whose clip starts and ends its script. Cutscenes that are due at the same moment play in the order in which
    /// they were made. Anything added below its entity can be moved by its clip.
    /// </summary>
    public static Cutscene Cutscene(this Entity scene, string name, CutsceneAnimationEvent script, float seconds, float takesOverAt = 0)
    {
        var root = scene.AddChild(name);
        root.AddChild("PlayerFacing");
        var camera = root.AddChild(CameraPart);
        camera.Add(new Camera { FieldOfView = Shot.PlayerFieldOfView, Priority = 10 });
        camera.Add<CutsceneCamera>();
        root.Add(script);
        var clip = new Clip(seconds).At(takesOverAt, script.StartCutScene).At(seconds, script.EndCutScene);
        root.Add(new Animator { DefaultState = State }.Add(State, clip));
        return root.Add<Cutscene>();
    }

    extension(Cutscene cutscene)
    {
        public Cutscene StartedBy(CutsceneLauncher launcher) => cutscene.When(launcher.In(CutsceneLauncher.State.PlayCutsceneTransition));

        public Cutscene When(RequiredBehaviorState requirement) => cutscene.With(it => it.RequiredBehaviorState = requirement);

        public Cutscene On(Crossway node) => cutscene.With(it => it.RequiredCrossway = node);

        public Cutscene Inside(Collider trigger) => cutscene.With(it => it.RequiredPlayerCollidableCollider = trigger);

        /// <summary>
        /// For a film that holds the player still but leaves touch on: nothing its camera shows can be touched through it, or a
        /// thing in the shot would answer in the middle of the film, and could take the player's gaze that the film still holds.
        /// </summary>
        public Cutscene RefusingTaps()
        {
            cutscene.Entity.InChildren<CutsceneCamera>()!.RaycastUseDisable = true;
            return cutscene;
        }

        public Cutscene Filmed(params Shot[] shots) => cutscene.Moving(Shot.Film(CameraPart, shots));

        /// <summary>
        /// Adds to the camera's shots, as a boat's rocking or a blow does: the motion is made for the camera's part name.
        /// </summary>
        public Cutscene Shaken(Func<string, Motion> motion) => cutscene.Moving(motion(CameraPart));

        public Cutscene Moving(Motion motion) => cutscene.Edited(clip => clip.With(motion.Tracks));

        public Cutscene Cue(float seconds, Action action) => cutscene.Edited(clip => clip.At(seconds, action));

        /// <summary>How the player is left looking, for a script that turns them at its end.</summary>
        public Cutscene LeavingPlayerFacing(Vector3 direction) =>
            cutscene.With(it => it.Entity.Children[0].Rotation = Rotations.Look(direction));

        private Cutscene Edited(Func<Clip, Clip> edit) => cutscene.With(it => it.Animator.Add(State, edit(it.Animator.Clips[State])));
    }
}
