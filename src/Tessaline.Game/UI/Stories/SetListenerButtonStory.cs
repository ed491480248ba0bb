namespace Tessaline.Game;

/// <summary>
/// Tells a story page by page. The ending runs in the press on the last page, and nothing else is touched: the caller
/// arranges the player, the bars and the music, and skips the story in footage mode, where its button would never come.
/// </summary>
public static class SetListenerButtonStory
{
    private const string BackUpText = "Place Holder";
    private const float ButtonDelay = 1;
    private const float FixedStoryButtonDelay = 2.75f;
    private const float FirstTextApparitionDelay = 0.2f;
    private const float NewTextApparitionDelay = 1;
    private const float FadeOutTextTime = 3;

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    private static LocalizationData Table => LanguageHandler.Instance.CurLocalizationData;

    private static Story Current => World.Current.Shared<Story>();

    /// <summary>The narrator speaks, in a box at the given place.</summary>
    public static void SetListener(string key, Vector3 posStoryBox, Action? delegateEnding = null, Action? delegateContinue = null) =>
        OpenBox(Hub.StoryBox, Hub.StoryBoxContemplatingUIButton, key, posStoryBox, delegateEnding, delegateContinue);

    /// <summary>A character speaks, in a box with their ornament.</summary>
    public static void SetListenerDialogue(
        string key, Vector3 posStoryBox, DialogueType dialogueType, Action? delegateEnding = null, Action? delegateContinue = null)
    {
        OpenBox(Hub.StoryBoxDialogue, Hub.StoryBoxDialogueUIButton, key, posStoryBox, delegateEnding, delegateContinue);
        Hub.StoryBoxDialogue.DisplayDialogueOrnement(dialogueType);
    }

    /// <summary>Large words without a box. The last page stays until the caller hides it.</summary>
    public static void SetListenerFixedStoryButton(
        string key, Color textColor, Action? delegateEnding = null, Action? delegateContinue = null)
    {
        Current.Begin(key, Hub.FixedStoryButton);
        Current.IsFixedStoryOpen = true;
        Hub.StartEnableFixedUITextDelayedWithoutIndex(FirstTextApparitionDelay, Current.Text, textColor, 1);
        Hub.StartEnableFixedUIButtonDelayed(FixedStoryButtonDelay, 1);
        AwaitPress(TurnPage, Close);
        Current.Button.Entity.Active = false;

        void TurnPage()
        {
            Current.Page++;
            AwaitPress(TurnPage, Close);
            Hub.StartEnableFixedUITextDelayedWithoutIndex(NewTextApparitionDelay, Current.Text, textColor, FadeOutTextTime);
            Hub.StartEnableFixedUIButtonDelayed(FixedStoryButtonDelay, 1);
            delegateContinue?.Invoke();
            Hub.DisableFixedUIButton(1);
        }

        void Close()
        {
            Current.IsFixedStoryOpen = false;
            Hub.FixedStoryButton.RemoveAllListenerWithoutSoundOnUse();
            delegateEnding?.Invoke();
            Hub.DisableFixedUIButton(1);
        }
    }

    /// <summary>A story told without a box has begun and has not yet ended.</summary>
    public static bool IsFixedStoryOpen => Current.IsFixedStoryOpen;

    /// <summary>A story is being told in this box: it has begun and has not yet ended.</summary>
    public static bool IsTellingIn(UIInfoBox box) => Current is { IsBoxStoryOpen: true } story && story.Box == box;

    public static int GetNumberTextToDisplay(string key) => Table.GetSplitedStringTranslated(key).Length;

    public static string GetTextToDisplay(string key, string backUpText, int index) =>
        Table.Find(key) is not null ? Table.GetSplitedStringTranslated(key)[index] : $"{key}: {backUpText}";

    private static void OpenBox(UIInfoBox box, UIButton button, string key, Vector3 position, Action? ending, Action? continued)
    {
        Current.Begin(key, button);
        (Current.Box, Current.IsBoxStoryOpen) = (box, true);
        box.PrintTextWithoutIndex(Current.Text);
        box.Enable(withFadeIn: true, timeForcedToStay: 0, button, ButtonDelay);
        box.ForceBoxAnchoredPosition(position);
        AwaitPress(TurnPage, Close);
        button.Entity.Active = false;

        void TurnPage()
        {
            Current.Page++;
            AwaitPress(TurnPage, Close);
            Current.ForgetButton();
            Current.ButtonDue = ButtonController.Instance.Start(
                ButtonController.Instance.DelayForEnableButtonWithoutAnim(ButtonDelay, Current.Button));
            Current.Button.DisableUnused();
            Current.Box.PrintTextWithoutIndex(Current.Text, withTransition: true);
            continued?.Invoke();
        }

        void Close()
        {
            Current.IsBoxStoryOpen = false;
            Current.Button.DisableUnused();
            Current.Box.DisableOrnement();
            Current.Box.Disable(withFadeOut: true);
            Current.Button.RemoveAllListenerWithoutSoundOnUse();
            ending?.Invoke();
        }
    }

    /// <summary>
    /// A touch on the paper of a story box. Before its page has settled, it shows the page whole and brings the button at once;
    /// after that it does what the button does.
    /// </summary>
    public static void TouchPage(UIInfoBox box)
    {
        var story = Current;
        var button = story.Button;
        if (!IsTellingIn(box) || !box.IsShown || button is null) return;
        if (button.CurState == FadingElement.State.Enabled)
        {
            button.ButtonComponent.Click();
            return;
        }

        if (button.CurState == FadingElement.State.FadingOut) return;
        box.SettleText();
        box.ForgetStoryButton();
        story.ForgetButton();
        button.EnableInstant();
    }

    private static void AwaitPress(Action turnPage, Action close)
    {
        Current.Button.RemoveAllListenerWithoutSoundOnUse();
        Current.Button.OnClick += Current.IsOnLastPage ? close : turnPage;
    }

    /// <summary>The one story being told. A new one takes it over.</summary>
    private sealed class Story
    {
        private string key = "";

        public int Page { get; set; }

        public UIInfoBox Box { get; set; } = null!;

        public UIButton Button { get; private set; } = null!;

        public bool IsFixedStoryOpen { get; set; }

        public bool IsBoxStoryOpen { get; set; }

        /// <summary>The button's return after a page has turned.</summary>
        public RoutineHandle? ButtonDue { get; set; }

        public bool IsOnLastPage => Page + 1 >= GetNumberTextToDisplay(key);

        public string Text => GetTextToDisplay(key, BackUpText, Math.Min(Page, GetNumberTextToDisplay(key) - 1));

        public void Begin(string textKey, UIButton button)
        {
            ForgetButton();
            (IsFixedStoryOpen, IsBoxStoryOpen) = (false, false);
            (key, Page, Button) = (textKey, 0, button);
        }

        /// <summary>Leaves the button to be brought by whoever brings it next.</summary>
        public void ForgetButton()
        {
            ButtonDue?.Stop();
            ButtonDue = null;
        }
    }
}
