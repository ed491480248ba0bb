namespace Tessaline.Content;

/// <summary>
/// Ways out of a scene. An exit needs something that takes it: a button, a cutscene's end, a trigger, a state, or its story script.
/// <code>
/// scene.Exit("ToTheIsle", SceneNames.FishermanIsle).Button(on: doorstep, at: new(0, 1.3f, 3)).OpenWhen(door.In(Door.State.OpenedLoop));
/// scene.ChapterExit("ToChapterOne", Chapter.One, SceneNames.FishermanHouse).Following(storm);
/// </code>
/// </summary>
public static class Exits
{
    extension(Entity parent)
    {
        public SceneTeleportation Exit(string name, string scene) => parent.Exit<SceneTeleportation>(name)
            .With(exit => exit.SceneName = scene);

        /// <summary>An exit that chooses its own destination.</summary>
        public SceneTeleportation Exit<T>(string name) where T : SceneTeleportation, new() =>
            // An exit with neither a button nor a requirement would be taken as the scene starts.
            parent.AddChild(name).Add(new T { IsOnlyLockedTransition = true });

        /// <summary>Opens a chapter by way of the chapter screen.</summary>
        public SceneTeleportation ChapterExit(string name, int chapter, string firstScene) =>
            parent.Exit(name, firstScene).With(exit => (exit.IsChapterMenuDirected, exit.ChapterIndex) = (true, chapter));
    }

    extension(SceneTeleportation exit)
    {
        /// <summary>Offers a button at a point, to a player who stands on the node.</summary>
        public SceneTeleportation Button(Crossway? on, Vector3 at, ButtonType type = ButtonType.SceneTeleportationFull)
        {
            exit.UIWorldAnchor = exit.Entity.AddChild("Button", at).Add<UIWorldAnchor>();
            (exit.RequiredCrossway, exit.GameButtonType) = (on, type);
            (exit.IsButtonControlled, exit.IsOnlyLockedTransition) = (true, false);
            return exit;
        }

        /// <summary>Its button's arrow points down through the gate, for a hatch or a stair that leads below.</summary>
        public SceneTeleportation LeadingDown() => exit.With(_ => exit.UIWorldAnchor!.ButtonFace = ButtonArt.LeaveDown);

        /// <summary>It is open only in these states. Without a button, it is taken as soon as they hold.</summary>
        public SceneTeleportation OpenWhen(RequiredBehaviorState open) =>
            exit.With(_ => (exit.RequiredBehaviorStateToDisplayButtonUnlocked, exit.IsOnlyLockedTransition) = (open, false));

        /// <summary>While it is shut and these states hold, it shows a lock that says why.</summary>
        public SceneTeleportation LockedWhen(RequiredBehaviorState locked, GameUIText? reason) =>
            exit.With(_ => (exit.RequiredBehaviorStateToDisplayButtonLocked, exit.GameUITextLockDisplay) = (locked, reason));

        public SceneTeleportation Following(Cutscene cutscene) => exit.With(_ => exit.RequiredPlayedCutscene = cutscene);

        public SceneTeleportation Through(Collider trigger) => exit.With(_ => exit.RequiredPlayerCollidableCollider = trigger);
    }
}
