/*
 * Checks the desktop host around the game: command line, window size, start-up stepping, log file,
 * frame timing, input and system language. Time is handed in as numbers or through a fake clock,
 * and SDL events are built by hand, so nothing here opens a window or sleeps. Tests that need a
 * game make their own TestWorld and dispose of it, while the timing tests work on StepClock and
 * FramePacer alone.
 */
using SDL;
using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class HostTests
{
    /// <summary>
    /// The cases are an unknown option, a missing value, a value without its height, a zero width,
    /// and a width too large for a 32-bit integer. Each must give a non-zero exit code and the
    /// usage text.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--size")]
    [InlineData("--size 1280")]
    [InlineData("--size 0x720")]
    [InlineData("--size 99999999999x720")]
    public void ABadCommandLineGetsTheUsage(string line)
    {
        var said = new StringWriter();

        Assert.NotEqual(0, Desktop.Program.Run(line.Split(' '), new() { Output = said, Error = said }));
        Assert.Contains("--data-dir", said.ToString());
    }

    /// <summary>
    /// One scale serves both sides and fractions are dropped: 3840x2160 in 1920x1050 is limited by
    /// height, 1050/2160, which makes the width 1866.67 and so 1866. A size that already fits is
    /// not enlarged.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(3840, 2160, 1920, 1050, 1866, 1050)]
    [InlineData(1280, 1280, 1024, 768, 768, 768)]
    [InlineData(400, 3000, 1920, 1080, 144, 1080)]
    public void AWindowAskedLargerThanTheDisplayIsFittedToItInItsOwnShape(int width, int height, int roomX, int roomY, int x, int y) =>
        Assert.Equal(new(x, y), SizeOption.Fitted(new(width, height), new(roomX, roomY)));

    [Fact]
    public void TheHelpNamesTheCommandAndADefaultSizeThatTheOptionTakes()
    {
        var said = new StringWriter();

        Assert.Equal(0, Desktop.Program.Run(["--help"], new() { Output = said }));
        // The default is read out of the printed help and parsed again by the option itself, so
        // the help cannot show a form that the option would refuse.
        var size = System.Text.RegularExpressions.Regex.Match(said.ToString(), @"--size <WxH>.*\[default: (\S+)\]").Groups[1].Value;
        Assert.Contains("\n  play [options]", said.ToString());
        var option = new SizeOption();
        Assert.Equal(new PictureSize(1280, 720), new System.CommandLine.RootCommand { option }.Parse(["--size", size]).GetValue(option));
    }

    [Fact]
    public void TheFirstPictureWaitsForTheSceneThatTheFirstGoesStraightOnTo_AndForNoMore()
    {
        using var test = new TestWorld();
        test.World.Library.AddScene("Opening", () => new Entity("Door").Add<GoesOn>());
        test.World.Library.AddScene("Menu", () => new Entity("Menu"));
        test.World.Scenes.Load("Opening");
        var steps = 0;

        // Opening loads Menu from its first frame, so stepping has to go on until Menu has begun,
        // which takes three frames here. The callback runs once for each of them.
        Desktop.Program.StepToFirstPicture(test.World, () => steps++);

        Assert.Equal(("Menu", true, 3, 3), (test.World.Scenes.ActiveName, test.World.Scenes.HaveBegun, test.World.Frame, steps));
        // With no scene change waiting, a second call still makes one step, taking the frame count
        // from 3 to 4.
        Desktop.Program.StepToFirstPicture(test.World);
        Assert.Equal(4, test.World.Frame);
    }

    [Fact]
    public void AGameQuitWhileItsFirstScenesAreBuiltStopsThere()
    {
        using var test = new TestWorld();
        test.World.Library.AddScene("Opening", () => new Entity("Door").Add<GoesOn>());
        test.World.Scenes.Load("Opening");
        // Quit is asked for before any stepping, so the count of one frame shows that the loop
        // heeds it and does not wait for the scene that GoesOn would lead to.
        test.World.Quit();

        Desktop.Program.StepToFirstPicture(test.World);

        Assert.Equal(1, test.World.Frame);
    }

    [Fact]
    public void TheLogOfTheRunBeforeIsKeptBesideTheNewOne()
    {
        using var test = new TestWorld();
        // The first log must be disposed before the second opens in the same folder, since opening
        // is what moves the old text to the previous log.
        using (var first = new LogFile(test.World.DataFolder)) first.Write(new(IsError: true, "the crash"));
        using var second = new LogFile(test.World.DataFolder);
        second.Write(new(IsError: false, "a new run"));

        Assert.Contains("the crash", File.ReadAllText(Path.Combine(test.World.DataFolder, "Tessaline.previous.log")));
        Assert.DoesNotContain("the crash", File.ReadAllText(second.Path));
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsSaidOnceAndTheLogGoesToTheErrorStream()
    {
        using var test = new TestWorld();
        // An ordinary file stands where a folder is needed, so creating anything below it fails
        // whatever rights the user running the test has.
        var file = Path.Combine(test.World.DataFolder, "file");
        File.WriteAllText(file, "");
        var said = new StringWriter();
        // The error stream belongs to the whole process, so it is put back in the finally block
        // even when an assertion fails.
        var before = Console.Error;
        Console.SetError(said);
        try
        {
            using var log = new LogFile(Path.Combine(file, "below"));
            log.Write(new(IsError: false, "the game plays on"));

            Assert.Contains("cannot be written", log.Refusal);
            Assert.Contains("the game plays on", said.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }

    [Theory]
    [InlineData(24)]
    [InlineData(144)]
    public void TheGameKeepsItsPaceAtAnyFrameRate_AndDoesNotRaceAfterAStall(int framesPerSecond)
    {
        var clock = new StepClock();

        // Eight seconds at once yield only the capped number of steps. The rest must be dropped,
        // because a kept backlog would push the next sum above 600.
        Assert.Equal(StepClock.MostSteps, clock.StepsFor(TimeSpan.FromSeconds(8)));
        // Ten seconds are 600 steps at either rate. A frame is worth 2.5 steps at 24 frames a
        // second and about 0.42 at 144, so the fraction has to be carried from frame to frame.
        Assert.Equal(600, Enumerable.Range(0, 10 * framesPerSecond).Sum(_ => clock.StepsFor(TimeSpan.FromSeconds(1.0 / framesPerSecond))));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void TheLoopKeepsToItsCapOnABeat_WhichALateFrameDoesNotShift(int cap)
    {
        var now = TimeSpan.Zero;
        var pacer = new FramePacer(() => now) { FramesPerSecond = cap };
        var (chance, period, starts) = (new Chance(cap), TimeSpan.FromSeconds(1.0 / cap), new List<TimeSpan>());
        while (starts.Count < 10 * cap)
        {
            starts.Add(now);
            // Work takes 10 to 90 per cent of a period, except in the frame at index 99, which
            // takes one and a half. The frame at index 100 therefore starts at 100.5 periods.
            now += period * (starts.Count == 100 ? 1.5 : chance.Range(0.1f, 0.9f));
            now += pacer.WaitAfterFrame();
        }

        Assert.Equal(10, now.TotalSeconds, 3);
        Assert.Equal((period * 100.5).TotalMilliseconds, starts[100].TotalMilliseconds, 3);
        // Frames 100 to 110 are left out while the pacer catches up. After them each start is
        // again its index times the period, so the half period lost has been won back.
        Assert.All(starts.Index().Where(start => start.Index is < 100 or > 110),
            start => Assert.InRange((start.Item - period * start.Index).TotalMilliseconds, -0.1, 0.1));
    }

    [Fact]
    public void AStalledFrameIsFollowedAtOnceAndThenAtThePace_AndANewCapCountsFromTheNextFrame()
    {
        var now = TimeSpan.Zero;
        var pacer = new FramePacer(() => now);
        // Advances the fake clock by the work and then by the wait it is given, as if the loop had
        // really slept.
        double WaitAfter(double milliseconds)
        {
            now += TimeSpan.FromMilliseconds(milliseconds);
            var wait = pacer.WaitAfterFrame();
            now += wait;
            return wait.TotalMilliseconds;
        }

        // The default pace is 60 frames a second: 16.67 ms less 1 ms of work leaves 15.67. After
        // the 500 ms stall the beat starts afresh, so the next wait is full length again and no
        // run of hurried frames follows. At 120 the wait is 8.33 less 1.
        Assert.Equal(15.67, WaitAfter(1), 2);
        Assert.Equal(0, WaitAfter(500));
        Assert.Equal(15.67, WaitAfter(1), 2);
        pacer.FramesPerSecond = 120;
        Assert.Equal(7.33, WaitAfter(1), 2);
    }

    [Fact]
    public void TheMouseCountsInPixelsFromTheBottom_AndLosingTheFocusEndsItsDragWithoutATap()
    {
        using var test = new TestWorld();
        var controls = new Controls(test.World);
        Touch[] After(SDL_Event happening)
        {
            controls.Take(happening, density: 2);
            test.Step();
            return [.. test.World.Input.Touches];
        }

        static SDL_Event Left(SDL_EventType type) => new() { button = new() { type = type, button = 1, x = 100, y = 10 } };

        // Mouse positions are multiplied by the density and turned upside down: (100, 10) becomes
        // (200, 20) from the top, which is 700 from the bottom of a 720-pixel screen.
        Assert.Equal([new(0, TouchPhase.Began, new(200, 700))], After(Left(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN)));
        Assert.Equal(TouchPhase.Canceled, After(new() { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST }).Single().Phase);
        // The drag ended with the cancel, so the late release must not produce a touch of its own.
        Assert.Empty(After(Left(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP)));
    }

    [Fact]
    public void TwoFingersOnTheScreenAreKeptApart()
    {
        using var test = new TestWorld();
        var controls = new Controls(test.World);
        void Step(SDL_EventType type, ulong finger, float x)
        {
            // Finger positions are fractions of the window, so the density plays no part: x 0.25
            // of 1280 is 320, and y 0.25 from the top is 540 from the bottom.
            controls.Take(new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)finger, x = x, y = 0.25f } }, density: 2);
            test.Step();
        }

        Step(SDL_EventType.SDL_EVENT_FINGER_DOWN, 901, 0.25f);
        Step(SDL_EventType.SDL_EVENT_FINGER_DOWN, 77, 0.5f);
        Step(SDL_EventType.SDL_EVENT_FINGER_MOTION, 77, 0.75f);

        // Touches are numbered in order of arrival, not by SDL's finger ids, so 901 becomes 0 and
        // 77 becomes 1. The finger without a new event is still listed, as stationary.
        Assert.Equal(
            [new(0, TouchPhase.Stationary, new(320, 540)), new(1, TouchPhase.Moved, new(960, 540), new(320, 0))], test.World.Input.Touches);
    }

    /// <summary>
    /// A script named in either part decides before the region does: Hans_HK gives simplified. With
    /// only a region to go by, CN gives simplified and TW traditional.
    /// </summary>
    [Theory]
    [InlineData("fr", "CA", "fr")]
    [InlineData("zh", "CN", SystemLanguage.SimplifiedChinese)]
    [InlineData("zh", "TW", SystemLanguage.TraditionalChinese)]
    [InlineData("zh", "Hans_HK", SystemLanguage.SimplifiedChinese)]
    [InlineData("zh-Hant", null, SystemLanguage.TraditionalChinese)]
    [InlineData(null, null, "")]
    public void TheSystemsLanguageTellsTheTwoChineseScriptsApart(string? language, string? region, string code) =>
        Assert.Equal(code, SystemLanguage.Of(language, region).Code);

    /// <summary>Leads on to the menu in its first frame, as the game's opening scene does.</summary>
    private sealed class GoesOn : Component
    {
        protected override void OnFirstFrame() => World.Scenes.Load("Menu");
    }
}
