/*
 * Follows one pooled interaction button through fading in, taking presses, stepping aside and
 * returning to the pool, and also covers the ring of seals and timed interface sequences. The
 * constructor plays a scene that has a cutscene, shows a button at an anchor ahead and counts its
 * clicks in presses, so a test starts with that button at the beginning of its fade. Tests then
 * tap, wait for a state or ask the controller for further buttons. Show asks for the same type at
 * the same anchor, which is how reuse by the pool comes to light.
 */
using static Tessaline.Game.FadingElement;

namespace Tessaline.Tests;

public sealed class ButtonTests : WidgetStage
{
    /// <summary>A state is noticed a step after it is set, and left a step after its time is up.</summary>
    private const double Slack = 3.5 / World.StepsPerSecond;

    private readonly UIWorldAnchor anchor;
    private readonly UIButton button;
    /// <summary>
    /// Counts clicks on the button from the constructor alone; buttons asked for later add nothing
    /// unless a test subscribes to them.
    /// </summary>
    private int presses;

    public ButtonTests()
    {
        // The scene gets a cutscene although most tests ignore it, because the test of immune
        // buttons looks it up in the world.
        Play(root => Interlude(root));
        anchor = AnchorAhead(x: 2);
        button = Show();
        button.OnClick += () => presses++;
    }

    /// <summary>
    /// Seconds are base times base times coefficient: 0.5 with 1 gives 0.25, and 3 with 0.5 gives 9
    /// times 0.5, or 4.5. The third row shows that a coefficient of 0 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 1, 1, 0.25f)]
    [InlineData(1, 0.5f, 2, 2, 0.5f)]
    [InlineData(1, 0.5f, 0, 1, 0.25f)]
    [InlineData(2, 3, 0.5f, 2, 4.5f)]
    public void A_fade_lasts_its_base_squared_times_its_coefficient(
        float inBase, float outBase, float coeff, float inSeconds, float outSeconds)
    {
        (button.EnablingTransitionDuration, button.DisablingTransitionDuration) = (inBase, outBase);
        button.EnableWithoutAnim(coeff);
        Assert.Equal(inSeconds, SecondsUntil(() => button.CurState == State.Enabled), Slack);
        Assert.Equal(1, button.Visual.Alpha);

        button.DisableUnused(coeff);
        Assert.Equal(outSeconds, SecondsUntil(() => !button.IsLive), Slack);
        Assert.Equal(0, button.Visual.Alpha);
    }

    [Fact]
    public void A_forced_fade_out_lasts_exactly_its_time()
    {
        // The 3 is taken as plain seconds, where the usual way would square a base first.
        button.DisableUnusedWithForceTime(3);
        Assert.Equal(3, SecondsUntil(() => !button.IsLive), Slack);
    }

    [Fact]
    public void A_press_counts_only_while_the_button_is_wholly_there()
    {
        Test.Run(0.5f);
        // The button already shields the scene while a press on it does not count yet, so an early
        // tap is swallowed and does not reach what lies behind.
        Assert.True(Test.World.Canvases.Covers(SmallScene.PixelOf(anchor.Entity)), "Fading in, it already keeps taps from the scene.");
        Tap(button);
        Assert.Equal(0, presses);

        TapWhenReady(button);
        Assert.Equal(1, presses);

        // Two ways to shut out a press on a fully shown button: switched off for one second, and
        // then by its feedback. Neither tap may raise the count above 1.
        ButtonController.Instance.DisableInteractionButtonTimed(1, button);
        Tap(button);
        Test.Run(1);
        button.SetFeedback();
        Tap(button);
        Assert.Equal(1, presses);

        TapWhenReady(button);
        // With a coefficient of 4 the fade out is long enough for the tap to fall within it, and
        // the count stays at 2.
        button.DisableUnused(4);
        Tap(button);
        Assert.Equal(2, presses);
    }

    [Fact]
    public void A_finger_held_down_on_a_button_that_was_still_fading_in_presses_nothing_when_it_lifts_after()
    {
        Test.Run(0.1f);
        Assert.Equal(State.FadingIn, button.CurState);
        var pixel = button.RectTransform.OnScreen.Center;
        // Press and release are sent apart: the finger goes down during the fade and lifts when
        // the button is enabled. A press belongs to the state in which it began, so it is lost,
        // and only a fresh tap counts.
        Test.World.Input.Press(pixel);
        Test.Run(1.5f);
        Assert.Equal(State.Enabled, button.CurState);
        Test.World.Input.Release(pixel);
        Test.Step(2);
        Assert.Equal(0, presses);

        Tap(button);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// The press ends the fade at once in both rows, hence an alpha of 1. If the button was told to
    /// end up uninteractable, the press still completes it but is not counted.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void One_that_takes_a_press_while_fading_in_is_wholly_there_at_the_press_and_counts_it(bool endsUninteractable, int counted)
    {
        button.TakesPressWhileFadingIn = true;
        // The constructor's fade began before the flag was set, so the button is put away and
        // enabled anew to fade in under it.
        button.DisableUnusedInstant(deactiveText: false);
        Test.Step(2);
        if (endsUninteractable) button.DisableInteractionAfterEnable();
        button.Enable();
        Test.Run(0.2f);
        Assert.Equal(State.FadingIn, button.CurState);

        Tap(button);
        Assert.Equal((counted, 1f), (presses, button.Visual.Alpha));
    }

    [Theory]
    [InlineData("bars")]
    [InlineData("lock")]
    [InlineData("out of view")]
    public void It_steps_aside_and_comes_back_by_itself(string reason)
    {
        Test.Run(1.1f);
        Switch(true);
        Test.Run(2);
        Assert.Equal((State.Hidden, 0), (button.CurState, button.Visual.Alpha));

        Switch(false);
        TapWhenReady(button);
        Assert.Equal(1, presses);

        // True means that the reason to hide is present. For the lock that is CanInteract being
        // false, and for the view it is the anchor at depth -6, behind the camera.
        void Switch(bool on)
        {
            if (reason == "bars") Screen.IsBlackBarsEnabled = on;
            else if (reason == "lock") GameController.Instance.CanInteract = !on;
            else anchor.Entity.Position = new(-1, 1, on ? -6 : 6);
        }
    }

    // A point of the scene that is seen at all may be seen at the very side of the view, at any window shape. (The top right corner
    // is the menu's.)
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_way_whose_point_lies_at_a_side_of_the_view_stands_wholly_on_the_screen_and_takes_a_press(int width, int height)
    {
        Test.World.ScreenSize = new(width, height);
        var screen = new Rect(Vector2.Zero, Test.World.ScreenSize);
        // The margin is given for a window 1080 high and scales with the height, so at 720 it is
        // two thirds of ScreenMargin.
        var margin = UIButton.ScreenMargin * height / 1080;
        foreach (var share in (Vector2[])[new(0.5f, 0.5f), new(0, 0), new(1, 0), new(0, 1), new(1, 0.5f), new(0.5f, 0)])
        {
            var point = AnchorAhead();
            // Corner shares are pulled one pixel inwards, so the point is just in view: share (0,
            // 0) becomes pixel (1, 1).
            point.Entity.Position = Camera.Main!.ToWorld(Vector2.Clamp(screen.At(share), Vector2.One, screen.Max - Vector2.One), depth: 6);
            var walk = ButtonController.Instance.EnableGameButton(ButtonType.PlayerMovementFull, point);
            var steps = 0;
            walk.RemoveAllListenerWithoutSoundOnUse();
            walk.OnClick += () => steps++;
            TapWhenReady(walk);
            var seen = walk.RectTransform.OnScreen;

            // Its breath swells it a little into the margin that is kept at its size at rest.
            Assert.True(screen.Grown(-margin / 2).Contains(seen), $"At {share} of the view the way lies at {seen}.");
            Assert.True(steps == 1, $"At {share} of the view the way took {steps} presses.");
            // Only in the middle is there room on all sides, so there the button must sit on its
            // point within a pixel.
            if (share == new Vector2(0.5f)) Assert.True(Vector2.Distance(SmallScene.PixelOf(point.Entity), seen.Center) < 1, "It left its point.");
            walk.DisableUnusedInstant(deactiveText: false);
        }
    }

    [Fact]
    public void A_cutscene_hides_all_but_immune_buttons()
    {
        var immune = Show();
        immune.ImmuneToMustForceHide = true;
        Test.Run(1.1f);
        CutsceneController.Instance.EnableCutscene(Test.World.Find<Cutscene>()!);
        // The cutscene stays in progress but its animation is held, so it does not play on to its
        // end while the test waits.
        Test.World.Find<Cutscene>()!.Animator.Enabled = false;
        Test.Run(0.5f);
        Assert.Equal((State.Hidden, State.Enabled), (button.CurState, immune.CurState));
    }

    [Fact]
    public void The_pool_reuses_a_button_only_once_it_has_gone_and_without_its_old_listeners()
    {
        // Two steps later the button is still fading, so the pool must hand out a different one.
        // After half a second it is free, comes back, and the constructor's listener must be gone,
        // which leaves presses at 0.
        button.DisableUnused();
        Test.Step(2);
        var other = Show();
        Assert.NotSame(button, other);

        other.DisableUnused();
        Test.Run(0.5f);
        Assert.Same(button, Show());
        TapWhenReady(button);
        Assert.Equal(0, presses);
    }

    [Fact]
    public void A_pooled_exit_button_wears_the_face_that_its_point_asks_for_and_its_own_at_any_other()
    {
        var (buttons, hatch, gate) = (ButtonController.Instance, AnchorAhead(x: -2), AnchorAhead(x: 1));
        hatch.ButtonFace = ButtonArt.LeaveDown;
        static Picture? Face(UIButton shown) => ((Image)shown.Visual).Picture;

        var down = buttons.EnableGameButton(ButtonType.SceneTeleportationFull, hatch);
        Assert.Same(ButtonArt.LeaveDown, Face(down));
        down.DisableUnused();
        Test.Run(0.5f);

        var through = buttons.EnableGameButton(ButtonType.SceneTeleportationFull, gate);
        // Getting the same button back is what gives the next line its meaning: the face worn for
        // the hatch has to be taken off for an anchor that asks for none.
        Assert.Same(down, through);
        Assert.Same(ButtonArt.Leave, Face(through));
    }

    [Theory]
    [InlineData(7, 51)]
    [InlineData(11, 32.4)]
    [InlineData(14, 25)]
    public void Seals_fly_out_to_a_clockwise_ring(int count, double step)
    {
        var ring = OrbitalUI.Instance.CreateCentralParentGameObject();
        ring.Entity.SetParent(UIContentController.Instance.UIContentPanel, keepWorldPose: false);
        for (var i = 0; i < count; i++)
        {
            // Of the last numbers 100 is the distance from the centre and 90 the angle of the
            // first seal, as the final checks confirm.
            OrbitalUI.Instance.CreationOrbitalUI(i, ring, ButtonType.PaintingSealUISign, count, 100, 90, isUnlocked: true,
                isShowing: false);
        }

        Test.Step(2);
        Assert.DoesNotContain(ring.SealListOrbitingAround, seal => seal.IsLive);
        OrbitalUI.Instance.EnableUISignListWithMovement(ring);
        Test.Run(1);

        var third = ring.SealListOrbitingAround[2];
        var place = third.Entity.Parent!.Rect.AnchoredPosition;
        Assert.True(IsSeen(third.Visual));
        Assert.Equal(100, place.Length(), 0.01);
        // The third seal is two steps on from 90 degrees, and a falling angle runs clockwise. With
        // 7 seals that is 90 - 102, or -12 degrees.
        Assert.Equal(90 - 2 * step, double.RadiansToDegrees(Math.Atan2(place.Y, place.X)), 0.01);
    }

    [Fact]
    public void A_sequence_starts_its_steps_by_their_waits_and_not_by_their_ends()
    {
        // The move starts at 0 and ends at 2. The resize starts at 0.5 and, having no duration,
        // ends there. Its own wait closes the sequence at 1, before the move is done, hence the
        // order resized, sequence, moved.
        var (calls, rect, handler) = (new List<string>(), button.RectTransform, UIBehaviourHandler.Instance);
        handler.Start(handler.StartUIBehaviour(
            [
                UIBehaviour.Move(rect, new(40, 8), duration: 2, nextAfter: 0.5f, () => calls.Add("moved")),
                UIBehaviour.Resize(rect, new(10, 10), duration: 0, nextAfter: 0.5f, () => calls.Add("resized")),
            ],
            () => calls.Add("sequence")));
        Test.Run(2.1f);
        Assert.Equal(["resized", "sequence", "moved"], calls);
        Assert.Equal((new Vector2(40, 8), new Vector2(10, 10)), (rect.AnchoredPosition, rect.OwnSize));
    }

    private UIButton Show() => ButtonController.Instance.EnableGameButton(ButtonType.PaintingSealUISign, anchor);
}
