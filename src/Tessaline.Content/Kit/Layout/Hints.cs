namespace Tessaline.Content;

/// <summary>
/// Declaring what a scene says outside its stories. Declare these after the nodes, and hints in the order of play.
/// <code>
/// scene.Hint("HouseHintStove", after: 20).At(hearth).While(stove.In(Stove.State.Cold));
/// scene.Description("HouseInfoNets").OnTap(nets);
/// exit.GameUITextLockDisplay = scene.Description("HouseInfoDoorLocked");
/// cycle.Water = scene.UnitLabel("PrologueWater", at: new(0, 2, 4));
/// scene.Label("PrologueCosmos", at: new(0, 3, 9), Color.White).When(scroll.In(Scroll.State.Open));
/// </code>
/// A hint waits out the bars, unless it <c>ShowsOverBars</c>, and cutscenes and notices. A description, a label or a hint that is <c>NotOnStart</c> does not: its
/// trigger is lost while the bars are in or a cutscene runs.
/// </summary>
public static class Hints
{
    private const float DescriptionSeconds = 8;

    /// <summary>A second tap within this time does not start the same words over.</summary>
    private const float RepeatGuardSeconds = 2;

    extension(Entity parent)
    {
        /// <summary>A nudge at the top of the screen. It comes once its conditions have held for a while, and goes when they end.</summary>
        public GameUIText Hint(string key, float after = 15) => parent.AddChild(key).Add(new GameUIText
        {
            KeyIndexInTheLocalizationDictionary = key, TextToDisplay = key, WhichUITextElementTypeUsed = UITextElementTypeUsed.UIHintBox,
            IsInfiniteUntilDisable = true, TimeToDelayDisplay = after, ResetTimerEventsActivated = true,
            DisplayOnStartScene = true, DisplayWhenDue = true,
        });

        /// <summary>
        /// A few words at the bottom of the screen: what a thing is, or why a way is locked. It needs a trigger or an owner.
        /// </summary>
        public GameUIText Description(string key) => parent.AddChild(key).Add(new GameUIText
        {
            KeyIndexInTheLocalizationDictionary = key, TextToDisplay = key, WhichUITextElementTypeUsed = UITextElementTypeUsed.UIInfoBox,
            TimeToStay = DescriptionSeconds, DisplayingBlockedTimer = RepeatGuardSeconds,
        });

        /// <summary>
        /// Words that float at a point until they are removed; in ink, unless given a colour. It needs a trigger or an owner.
        /// </summary>
        public GameUIText Label(string key, Vector3 at, Color? color = null)
        {
            var anchor = parent.AddChild(key, at).Add<UIWorldAnchor>();
            return anchor.Entity.Add(new GameUIText
            {
                KeyIndexInTheLocalizationDictionary = key, TextToDisplay = key,
                WhichUITextElementTypeUsed = UITextElementTypeUsed.UIWorldAnchorBased,
                WorldAnchorTarget = anchor, ColorAnchorUIText = color ?? Palette.Ink, IsInfiniteUntilDisable = true,
            });
        }

        /// <summary>A label for a factory to give to a unit. It shows, and hovers with the unit, while the player holds that.</summary>
        public GameUIText UnitLabel(string key, Vector3 at, Color? color = null) => parent.Label(key, at, color).With(text =>
        {
            text.DisplayOnUnitSelection = text.DisableOnUnitDeselection = true;
            text.DisableOnUnitCombinationSuccessfull = text.DisableOnUnitCombinationUnsuccessfull = true;
        });
    }

    extension(GameUIText text)
    {
        /// <summary>Shows only at these nodes. A hint or label also comes on arriving there, and goes on arriving anywhere else.</summary>
        public GameUIText At(params Crossway[] nodes)
        {
            text.CrosswaysToDisplay.AddRange(nodes);
            if (IsDescription(text)) return text;
            text.CrosswaysEnteredToTryDisplay.AddRange(nodes);
            var everyNode = text.World.Entities.SelectMany(entity => entity.Components).OfType<Crossway>();
            text.CrosswaysEnteredToTryDisable = [.. everyNode.Except(text.CrosswaysToDisplay)];
            return text;
        }

        /// <summary>Shows only while all of these hold. A hint or label also comes when they begin to, and goes when one ends.</summary>
        public GameUIText While(params RequiredBehaviorState[] states)
        {
            text.GroupsOfBehaviorStatesRequirementsToDisplay.Add(new(states));
            if (IsDescription(text)) return text;
            text.SubscribeOnStateChangeBehaviorToTryDisableText.AddRange(states.Select(Opposite));
            return text.When(states);
        }

        /// <summary>
        /// Asks these to hold as well as what <see cref="While"/> asks, but neither comes nor goes as they change. For a hint that
        /// waits for an idle player: whoever changes them taps, and the tap takes it away. Things that stir by themselves (a shutter
        /// banging in the gale) would otherwise end it, and with it whatever its box shows, at every gust.
        /// </summary>
        public GameUIText Requires(params RequiredBehaviorState[] states) => text.With(_ =>
        {
            var groups = text.GroupsOfBehaviorStatesRequirementsToDisplay;
            if (groups is [.., var last]) groups[^1] = new([.. last.Behaviors, .. states]);
            else groups.Add(new(states));
        });

        /// <summary>
        /// Asks this as well, whenever the states that <see cref="While"/> watches are asked about: for what their states alone do not
        /// tell, such as which of several things that are alike came last.
        /// </summary>
        public GameUIText Requires(Func<bool> holds) => text.With(_ => text.AlsoAsks = holds);

        /// <summary>
        /// Another way for the words to be called for: all of these together, as well as whatever else has been asked. Unlike
        /// <see cref="While"/> it neither comes nor goes as they change.
        /// </summary>
        public GameUIText Or(params RequiredBehaviorState[] states) =>
            text.With(_ => text.GroupsOfBehaviorStatesRequirementsToDisplay.Add(new(states)));

        /// <summary>Comes when one of these objects enters one of its states.</summary>
        public GameUIText When(params RequiredBehaviorState[] states) =>
            text.With(_ => text.SubscribeOnStateChangeBehaviorToTryDisplayText.AddRange(states));

        /// <summary>Goes when one of these objects enters one of its states, and stays away while it is in it.</summary>
        public GameUIText Until(params RequiredBehaviorState[] states)
        {
            text.SubscribeOnStateChangeBehaviorToTryDisableText.AddRange(states);
            text.GroupsOfBehaviorStatesRequirementsToNotDisplay.AddRange(states.Select(state => new RequiredBehaviorStateUpgrade(state)));
            return text;
        }

        /// <summary>Stays away while all of these hold together. Like <see cref="Requires"/>, it neither comes nor goes as they change.</summary>
        public GameUIText UnlessAll(params RequiredBehaviorState[] states) =>
            text.With(_ => text.GroupsOfBehaviorStatesRequirementsToNotDisplay.Add(new(states)));

        public GameUIText OnTap(params Behavior[] things) =>
            text.With(_ => text.TryDisplayOnRaycastHit.AddRange(things.Select(thing => new InteractiveRaycastHitColliders(thing))));

        /// <summary>Comes on a tap on scenery that <see cref="Props.Answers"/>.</summary>
        public GameUIText OnTap(Entity scenery) =>
            text.With(_ => text.TryDisplayOnRaycastHit.Add(new(null, scenery.AllInChildren<Collider>(true))));

        public GameUIText OnArrival(params Crossway[] nodes) => text.With(_ => text.CrosswaysEnteredToTryDisplay.AddRange(nodes));

        public GameUIText OnStart() => text.With(_ => text.DisplayOnStartScene = true);

        /// <summary>Comes when an object turns one of these units away.</summary>
        public GameUIText OnRefusal(Behavior target, params UnitType[] units) =>
            text.With(_ => text.RequiredBehaviorUnitCombinationsToDisplay.Add(new(target, UnitCombinationType.CombinationNegative, units)));

        public GameUIText OnPlayed(Cutscene cutscene) => text.With(_ => text.WasPlayedCutscenesToTryDisplay.Add(cutscene));

        /// <summary>Lays the words of a label on a slip of paper with inked edges, which shows where the soft cloud is lost on snow.</summary>
        public GameUIText OnPaper() => text.With(_ => text.StandsOnPaper = true);

        /// <summary>While what the label speaks of is out of view, its words stand at the edge of the screen on that side.</summary>
        public GameUIText AtTheEdgeWhileAway() => text.With(_ => text.StandsAtTheEdgeWhileAway = true);

        /// <summary>
        /// The label's words never lie over these things, nor over the straight run from each to the next, as a float and the line it
        /// hangs from: where they would, they stand beside them.
        /// </summary>
        public GameUIText ClearOf(params Entity[] things) => text.With(_ => text.KeepsClearOf = things);

        /// <summary>
        /// A label that comes by itself, a moment after all that it asks holds and nothing else has the player's attention: so the bars
        /// or a story that were in when it was called for do not swallow it.
        /// </summary>
        public GameUIText WhenDue() => text.With(_ => text.DisplayWhenDue = true);

        /// <summary>Fades the words in over this share of the usual time, for words that must be read the moment they come.</summary>
        public GameUIText FadesIn(float share) => text.With(_ => text.FadeInDurationCoeff = share);

        /// <summary>Goes by itself after some seconds.</summary>
        public GameUIText Stays(float seconds) => text.With(_ => (text.IsInfiniteUntilDisable, text.TimeToStay) = (false, seconds));

        /// <summary>Any tap puts the hint away and starts its wait afresh.</summary>
        public GameUIText OnlyWhenIdle() => text.With(_ => text.MacroEventsResetingDelayActivated = true);

        /// <summary>
        /// Names what the words speak of, beside the objects that <see cref="While"/> names, so that their box keeps off it.
        /// </summary>
        public GameUIText About(params Component[] things) => text.About([.. things.Select(thing => thing.Entity)]);

        public GameUIText About(params Entity[] things) => text.With(_ => text.SpeaksOf.AddRange(things));

        /// <summary>Names a place that the words speak of: scenery that is drawn together with much else.</summary>
        public GameUIText About(Vector3 at, Vector3 size) => text.With(_ => text.SpeaksOfPlaces.Add(Bounds.Around(at, size)));

        /// <summary>Comes only when no other hint or notice has had anything to say for its whole delay. Add it last.</summary>
        public GameUIText AsLastResort() => text.With(_ =>
            (text.DisplayOnStartScene, text.SubscribeOnStateChangeBehaviorToTryDisplayText, text.CrosswaysEnteredToTryDisplay) =
                (false, [], []));

        /// <summary>Leaves it to a story script, or to the triggers that follow, to bring the hint.</summary>
        public GameUIText NotOnStart() => text.With(_ => text.DisplayOnStartScene = text.DisplayWhenDue = false);
    }

    private static bool IsDescription(GameUIText text) => text.WhichUITextElementTypeUsed == UITextElementTypeUsed.UIInfoBox;

    private static RequiredBehaviorState Opposite(RequiredBehaviorState state) =>
        state with { RequiredStateValues = [.. Enum.GetValues(state.Behavior!.StateType).Cast<int>().Except(state.RequiredStateValues)] };
}
