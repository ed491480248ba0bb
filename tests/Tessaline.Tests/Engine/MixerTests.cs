/*
 * Checks the mixer by listening to it: tests play synthetic sounds in a small world, advance the
 * game and measure the samples that come out. Play adds a looping source, Listen alternates one
 * game step with one step's worth of reading, and Read appends the result to the shared list that
 * the assertions examine. Most tests use a mixer that is not live; those about stalls and about
 * many long loops swap in a live one, whose synthesis runs beside the test and has to be waited
 * for. HeardAlone builds a separate world and mixer, so that two recordings can be compared sample
 * by sample.
 */
namespace Tessaline.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly TestWorld game = new();
    /// <summary>
    /// One entry for each sample pair, X for the left ear and Y for the right. It grows until a
    /// test clears it, so measurements that should leave out earlier sound clear it first.
    /// </summary>
    private readonly List<Vector2> heard = [];
    /// <summary>
    /// Not readonly, because some tests replace it; a replacement must also be given to
    /// Audio.Output, or Read would listen to a mixer that the game does not feed.
    /// </summary>
    private Mixer mixer = new(isLive: false);

    public MixerTests() => game.World.Audio.Output = mixer;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A click shows as a large difference between neighbouring samples. The lower bound keeps the
    /// test from passing on silence.
    /// </summary>
    [Fact]
    public void Starting_jumping_in_volume_restarting_and_stopping_make_no_click()
    {
        var source = Play(Tone(100, 0.5f));
        // Each change comes after 13 steps of listening, so the empty last action is there to have
        // the stop itself heard.
        foreach (var change in (Action[])[() => source.Volume = 0.1f, () => source.Volume = 1, source.Play, source.Stop, () => { }])
        {
            Listen(steps: 13);
            change();
        }

        // The tone's own steepest slope is 0.007 a sample.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a.X - b.X)).Max(), 0.005f, 0.015f);
    }

    [Fact]
    public void The_players_volume_scales_all_that_is_heard_and_a_change_of_it_makes_no_click()
    {
        Play(Tone(100, 0.5f));
        Listen(steps: 10);
        var full = heard.Max(sample => MathF.Abs(sample.X));
        heard.Clear();

        game.World.Audio.Volume = 0.5f;
        Listen(steps: 10);
        // Only the second half is measured, since the level may still be gliding down in the
        // first.
        Assert.InRange(heard.Skip(heard.Count / 2).Max(sample => MathF.Abs(sample.X)) / full, 0.48f, 0.52f);
        Assert.True(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a.X - b.X)).Max() < 0.01f);

        // A volume below zero must act as zero; taken as a factor of -1 it would play the tone at
        // full level, upside down.
        game.World.Audio.Volume = -1;
        heard.Clear();
        Listen(steps: 3);
        // The first step is left out because the level needs a moment to fall; from then on the
        // output must be exactly zero.
        Assert.All(heard.Skip(Sound.SamplesPerStep), sample => Assert.Equal(0, sample.X));
    }

    [Fact]
    public void More_loud_sources_than_there_are_voices_stay_under_the_ceiling()
    {
        // The remainder gives nine pitches from 100 to 396 Hz, so the tones do not all rise and
        // fall together. The ceiling below is one decibel under full scale, about 0.891.
        for (var i = 0; i < Mixer.MaxVoices + 16; i++) Play(Tone(100 + 37 * (i % 9), 1));
        Listen(steps: 30);
        Assert.InRange(heard.Max(sample => MathF.Abs(sample.X)), 0.5f, MathF.Pow(10, -1 / 20f));
    }

    [Fact]
    public void A_placed_source_is_heard_from_its_side_and_not_beyond_its_reach()
    {
        var ears = new Entity("Ears").Add<AudioListener>().Entity;
        var source = Play(Tone(100, 0.5f));
        (source.SpatialBlend, source.Entity.Position) = (1, new(source.MaxDistance + 1, 0, 0));
        Listen(steps: 5);
        Assert.All(heard, sample => Assert.True(sample.Length() < 1e-6f));

        // Three units to the left of the source, the listener has it on the right, so Y must be
        // more than twice as loud as X.
        ears.Position = source.Entity.Position - new Vector3(3, 0, 0);
        Listen(steps: 5);
        Assert.True(heard.Max(sample => sample.Y) > 2 * heard.Max(sample => sample.X));
    }

    [Fact]
    public void A_stem_that_joins_after_the_game_has_stalled_is_in_phase_with_the_others()
    {
        game.World.Audio.Output = mixer = new(isLive: true);
        Play(Tone(7, 0.3f), MixerGroup.Music);
        // Waits until the tone, which peaks at 0.3, is really being heard; before that there is no
        // phase to compare with.
        ReadUntil(() => Loudest(lastSteps: 10) > 0.25f);
        // Here the game advances 60 steps while nothing is read, and the next line reads without a
        // step. Game time and heard time now differ, so a stem placed by game time alone would
        // join out of phase.
        game.Step(60);
        Read(1234);

        // Its mirror image, started a whole loop later in game time, cancels it only if the two are in phase.
        Play(Tone(7, -0.3f), MixerGroup.Music);
        // The test passes only when the two tones cancel over the last 60 steps; out of phase, a
        // residue would remain however long it waited.
        ReadUntil(() => Loudest(lastSteps: 60) < 0.002f);

        float Loudest(int lastSteps) => heard.TakeLast(lastSteps * Sound.SamplesPerStep).Max(sample => MathF.Abs(sample.X));

        void ReadUntil(Func<bool> condition)
        {
            mixer.Follow(game.World);
            // Each try reads another half second, so the mixer moves on while it waits for
            // samples; the game itself takes no step in here.
            Assert.True(SpinWait.SpinUntil(ReadAndTest, TimeSpan.FromSeconds(60)), "Synthesis runs beside the test, and had long enough.");

            bool ReadAndTest()
            {
                Read(Sound.SampleRate / 2);
                return condition();
            }
        }
    }

    [Fact]
    public void A_sound_is_synthesised_once_for_a_scene_and_a_faulty_one_is_logged()
    {
        var renders = 0;
        void Build()
        {
            // Every pass makes a new Sound object, yet the six from the two scenes must share one
            // rendering.
            for (var i = 0; i < 3; i++) Play(new("counted", 1, (_, _) => Interlocked.Increment(ref renders)));
        }

        game.Enter(Build);
        game.Enter(Build, "Sharing");
        Assert.Equal(1, renders);
        // A scene that does not use the sound lies between, so its samples are dropped and the
        // next entry has to render again.
        game.Enter(() => { }, "Silent");
        game.Enter(Build);
        Assert.Equal(2, renders);

        // One sample that is not a number makes the whole sound faulty. Two steps follow, but the
        // error must be logged only once.
        Play(new("faulty", 1, (samples, _) => samples.Span[5] = float.NaN));
        game.World.Step();
        game.World.Step();
        Assert.Contains("faulty", Assert.Single(game.TakeErrors()));
    }

    [Fact]
    public void The_samples_of_a_scene_that_is_left_are_freed_once_the_last_voice_playing_them_has_died_away()
    {
        var loop = new Sound("long loop to leave", 3, (samples, _) => samples.Span.Fill(0.3f));
        game.Enter(() => Play(loop));
        Listen(steps: 5);
        var kept = mixer.SampleBytes;
        // Two bytes a sample is the upper limit, and at least one byte shows that the loop is held
        // at all.
        Assert.InRange(kept, 1, 2 * loop.SampleCount);

        // The scene is left: the loop fades out from where it was, and only then are its samples given back.
        game.Enter(() => { }, "Silent");
        // Entering the silent scene frees nothing yet, because the voice still needs the samples
        // for its fade.
        Assert.Equal(kept, mixer.SampleBytes);
        heard.Clear();
        Listen(steps: 10);
        // The first sample after the change is still near the loop's level of 0.3, so the fade
        // starts from there and not from zero.
        Assert.InRange(heard[0].X, 0.2f, 1);
        Assert.Equal(0, mixer.SampleBytes);

        // Played again, it is made again and heard as before.
        game.Enter(() => Play(loop), "Again");
        heard.Clear();
        Listen(steps: 5);
        Assert.Equal(kept, mixer.SampleBytes);
        Assert.InRange(heard[^1].X, 0.2f, 1);
    }

    [Fact]
    public void A_loop_of_a_part_that_the_story_comes_to_later_is_made_once_it_is_near_and_what_plays_once_is_made_ahead()
    {
        var (isNear, sea, storm, thunder) = (false, 0, 0, 0);
        game.Enter(() =>
        {
            Play(new("sea loop", 1, (_, _) => Interlocked.Increment(ref sea)));
            var part = new Entity("Storm");
            // The condition reads the captured variable, so setting isNear further down changes
            // its answer without touching the scene.
            part.Add(new LaterPart(() => isNear));
            part.AddChild("Loop").Add(new AudioSource { Clip = new("storm loop", 1, (_, _) => Interlocked.Increment(ref storm)), Loop = true });
            part.AddChild("Cue").Add(new AudioSource { Clip = new("thunder", 1, (_, _) => Interlocked.Increment(ref thunder)) });
        });
        game.Step(World.StepsPerSecond);
        // The sounds are made on other threads, hence the waiting and the volatile reads. Once
        // thunder has been made, work ahead of need has demonstrably run, which gives the
        // following check for the storm its meaning.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref sea) == 1 && Volatile.Read(ref thunder) == 1, TimeSpan.FromSeconds(30)));
        Assert.Equal(0, Volatile.Read(ref storm));

        isNear = true;
        game.Step(World.StepsPerSecond);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref storm) == 1, TimeSpan.FromSeconds(30)), "The storm's loop is made once it is near.");
    }

    [Fact]
    public void Long_loops_that_a_scene_starts_together_are_made_only_a_few_at_a_time()
    {
        game.World.Audio.Output = mixer = new(isLive: true);
        var (making, most, made) = (0, 0, 0);
        for (var i = 0; i < 8; i++)
        {
            Play(new($"long loop {i}", 6, (_, _) =>
            {
                var now = Interlocked.Increment(ref making);
                InterlockedMax(ref most, now);
                // The pause stretches each rendering, so that those running at the same time
                // overlap and are counted in "making".
                Thread.Sleep(40);
                Interlocked.Decrement(ref making);
                Interlocked.Increment(ref made);
            }));
        }

        game.Step();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref made) == 8, TimeSpan.FromSeconds(60)), "Every loop is made in the end.");

        // Two hurried beside the one that the backlog is making.
        Assert.InRange(most, 1, 3);

        static void InterlockedMax(ref int most, int now)
        {
            // Raises the maximum without a lock: if another thread changed it between the read and
            // the exchange, the loop reads it again, and it stops as soon as the stored value is
            // no smaller than "now".
            for (var seen = most; now > seen && Interlocked.CompareExchange(ref most, now, seen) != seen; seen = most) { }
        }
    }

    [Fact]
    public void A_long_loop_heard_and_then_silent_for_long_is_let_go_and_made_again_when_it_plays_once_more()
    {
        var renders = new Dictionary<string, int>();
        // A constant level of 0.2 makes the sum easy to predict: three of them give 0.6 at every
        // sample. The lock is needed because renderings may run on different threads.
        Sound Long(string name) => new(name, 5, (samples, _) =>
        {
            lock (renders) renders[name] = renders.GetValueOrDefault(name) + 1;
            samples.Span.Fill(0.2f);
        });

        var (stopped, lasting) = (Play(Long("stopped")), Play(Long("lasting")));
        var (ahead, once, tap) = (Play(Long("made ahead")), Play(Long("played through")), Play(Tone(300, 0.2f)));
        (ahead.PlayOnActivate, ahead.Loop, once.Loop, tap.Loop) = (false, false, false, false);
        // Play has already started this source on adding it, so it is stopped before the first
        // step and none of it is heard.
        ahead.Stop();
        Listen(steps: 30);
        stopped.Stop();
        tap.Stop();

        // The short tap, the loop heard all along, the long sound played through once, which would come late were it made again,
        // and the sound made ahead and never heard yet are all kept.
        Listen(steps: Mixer.StepsUnheard + 2 * World.StepsPerSecond);
        // Only the sound named "stopped" meets every condition: it is long, loops, has been heard
        // and has then been silent long enough.
        Assert.Equal(1, mixer.SoundsLetGo);
        // Its rendering goes on in the background, so the count must not be compared before it has
        // finished.
        Assert.True(SpinWait.SpinUntil(() => { lock (renders) return renders.ContainsKey("made ahead"); }, TimeSpan.FromSeconds(60)));

        heard.Clear();
        stopped.Play();
        ahead.Play();
        Listen(steps: 10);
        lock (renders)
        {
            // Only the sound that was let go is rendered twice; a second rendering of any other
            // would mean that it was dropped too early.
            Assert.Equal(new Dictionary<string, int> { ["stopped"] = 2, ["lasting"] = 1, ["made ahead"] = 1, ["played through"] = 1 }, renders);
        }

        // Made again, it is heard from its beginning: the three loud sounds together, through the limiter.
        var least = heard.Skip(3 * Sound.SamplesPerStep).Min(sample => sample.X);
        Assert.True(least > 0.5f, $"{least}");
    }

    [Fact]
    public void Steps_in_which_nothing_changes_allocate_nothing_while_sounds_play_and_fall_silent()
    {
        var (playing, stopped) = (Play(new("long loop", 5, (samples, _) => samples.Span.Fill(0.1f))), Play(Tone(200, 0.1f)));
        // Two seconds of playing, and two more after the stop, let one-time allocations and the
        // fade pass before anything is measured.
        Listen(steps: 2 * World.StepsPerSecond);
        stopped.Stop();
        Listen(steps: 2 * World.StepsPerSecond);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the game directly, because Listen allocates a buffer for each reading. The counter
        // covers this thread alone, so work on other threads does not enter into it.
        for (var step = 0; step < 3 * World.StepsPerSecond; step++) game.Step();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(playing.IsPlaying);
    }

    [Fact]
    public void A_sound_played_again_and_again_leaves_next_to_nothing_behind_each_time()
    {
        var tap = Play(Tone(300, 0.3f));
        tap.Loop = false;
        // One buffer serves all readings, so the test's own memory does not count towards the
        // result.
        var stereo = new float[Sound.SamplesPerStep * 2];
        long Playing(int times)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < times; i++)
            {
                tap.Play();
                // The tone lasts one second and 70 steps take longer, so each playing has ended
                // before the next begins.
                for (var step = 0; step < 70; step++)
                {
                    game.Step();
                    mixer.Read(stereo);
                }
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A few playings beforehand keep first-time allocations out of the average.
        Playing(3);
        var each = Playing(20) / 20;
        Assert.True(each < 1024, $"Each playing leaves {each} bytes.");
    }

    [Fact]
    public void A_whisper_is_kept_as_finely_as_a_shout()
    {
        var (loud, soft) = (HeardAlone(Tone(113, 0.5f)), HeardAlone(Tone(113, 0.0005f)));
        // The allowed error of 0.0000001 is a five-thousandth of the soft tone's peak of 0.0005.
        // Plain 16-bit samples, with steps of about 0.00003, would be some three hundred times too
        // coarse.
        var error = loud.Zip(soft, (a, b) => MathF.Abs(a / 1000 - b)).Max();
        Assert.True(error < 1e-7f, $"The soft tone strays {error} from a thousandth of the loud.");
        Assert.InRange(soft.Max(), 0.0003f, 0.0006f);
    }

    [Fact]
    public void Sounds_that_differ_only_in_loudness_are_made_once_and_each_heard_at_its_own()
    {
        var renders = new int[2];
        var tone = new Sound("counted tone", 1, (samples, grain) =>
        {
            // Counted by grain, so the array has room for grains 0 and 1. The grain does not alter
            // the waveform, so variants add up exactly.
            Interlocked.Increment(ref renders[grain]);
            for (var i = 0; i < samples.Length; i++) samples.Span[i] = 0.05f * (float)Math.Cos(Math.Tau * 113 * i / Sound.SampleRate);
        });

        var plain = HeardAlone(tone);
        var twice = HeardAlone(tone.Scaled("twice as loud", 2));
        // The two recordings above come from worlds of their own and have rendered the tone
        // already; only the combined one is to be counted.
        Array.Clear(renders);
        // The loudnesses are 1, 2, 1 and 2, which makes six times the plain tone. With a peak of
        // 0.05 the sum reaches 0.3, well below the mixer's ceiling.
        var all = HeardAlone(tone, tone.Scaled("twice as loud", 2), tone.Variant(2), tone.Scaled("twice as loud", 2).Variant(2));

        Assert.Equal([1, 1], renders);
        Assert.True(plain.Zip(twice, (a, b) => MathF.Abs(2 * a - b)).Max() < 1e-6f, "A sound twice as loud is heard twice as loud.");
        Assert.True(plain.Zip(all, (a, b) => MathF.Abs(6 * a - b)).Max() < 1e-5f, "Each playing is heard at its own loudness.");
    }

    [Fact]
    public void A_sound_that_ends_in_silence_is_heard_for_its_whole_length_and_loops_at_it()
    {
        // A knock in the first hundredth of a tenth of a second; then silence, or a last sample just loud enough to be kept.
        Sound Knock(string name, float last) => new(name, 0.1, (samples, _) =>
        {
            var span = samples.Span;
            for (var i = 0; i < Sound.SampleRate / 100; i++) span[i] = 0.4f * MathF.Sin(MathF.Tau * 300 * i / Sound.SampleRate);
            span[^1] = last;
        });

        // The two differ only in their last sample. Were the silent tail cut off and the loop
        // shortened with it, their knocks would drift apart and the difference would be large.
        var (silent, sounded) = (HeardAlone(Knock("knock in silence", 0)), HeardAlone(Knock("knock to the end", 0.001f)));
        Assert.InRange(silent.Zip(sounded, (a, b) => MathF.Abs(a - b)).Max(), 0, 0.002f);

        // The knock comes again a tenth of a second after it began, and not before: heard by the hundredth, it is loud in the
        // first of ten and in none of the rest but for the reverb.
        var hundredths = silent.Chunk(Sound.SampleRate / 100).Select(part => part.Max(MathF.Abs)).ToArray();
        var first = Array.FindIndex(hundredths, loudness => loudness > 0.3f);
        // Leaves room for the twenty hundredths that the loop below looks at.
        Assert.InRange(first, 0, hundredths.Length - 21);
        for (var i = first; i < first + 20; i++)
        {
            // The knock lasts one hundredth but falls across two neighbouring parts, so offsets 0,
            // 1, 10 and 11 must be loud and 2 to 9 and 12 to 19 quiet.
            var isKnock = (i - first) % 10 is 0 or 1;
            Assert.True(isKnock ? hundredths[i] > 0.3f : hundredths[i] < 0.15f, $"At {i - first} hundredths: {hundredths[i]}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1.37f)]
    [InlineData(0.61f)]
    public void A_sound_is_heard_as_it_was_made_however_its_samples_are_packed(float pitch)
    {
        // Silence, a soft tone, loud noise, a lone click in a quiet stretch and a slide, over an odd number of samples. Its first
        // and second halves, each made and kept as a sound of its own and turned over, cancel it at any pitch and across its loop.
        static float Rough(int i) => i switch
        {
            < 3000 => 0,
            < 20_000 => 0.01f * MathF.Sin(i * 0.031f),
            < 26_000 => MathF.Sin(i * 12.9898f) * 43758.547f % 1 * 0.9f,
            < 40_000 => i == 33_333 ? -0.8f : 0.0004f * MathF.Sin(i * 0.2f),
            _ => 0.5f * MathF.Sin(i * (0.001f + i * 1e-7f)),
        };

        // Writes only the samples from "from" up to "to" and leaves the rest alone, so each half
        // keeps its place within the full length. The minimum lets int.MaxValue stand for the end
        // of the sound.
        Sound Part(string name, float sign, int from, int to) => new(name, 1.37, (samples, _) =>
        {
            for (var i = from; i < Math.Min(to, samples.Length); i++) samples.Span[i] = sign * Rough(i);
        });

        // Voices that have ended leave their room to those that come after them: here, what they unpacked of a faint blip.
        for (var i = 0; i < 3; i++)
        {
            Play(new($"blip {i}", 0.02, (samples, _) => samples.Span.Fill(0.000001f))).Loop = false;
        }

        Listen(steps: 3);

        // The cut lies in the quiet stretch between 26,000 and 40,000, ahead of the lone click at
        // 33,333.
        const int Half = 29_100;
        Sound[] parts = [Part("rough", 1, 0, int.MaxValue), Part("its start", -1, 0, Half), Part("its end", -1, Half, int.MaxValue)];
        // All three start in the same step at the same pitch; an offset between them would leave a
        // residue even with perfect samples.
        foreach (var part in parts) Play(part).Pitch = pitch;

        // Dividing by the pitch makes every case cover the same part of the sound: 2.3 seconds of
        // a 1.37 second loop is about 1.7 rounds, so the seam is crossed once.
        Listen(steps: (int)(2.3f * World.StepsPerSecond / pitch));
        var loudest = heard.Max(sample => MathF.Abs(sample.X));
        Assert.True(loudest < 0.0002f, $"What is left of it is {loudest}.");
    }

    [Theory]
    [InlineData(false, 0.4f)]
    [InlineData(true, 1.01f)]
    public void Ringing_notes_are_kept_in_a_fraction_of_their_plain_room_and_loud_noise_in_no_more(bool isNoise, float share)
    {
        var sound = new Sound(isNoise ? "noise" : "bells", 3, (samples, _) =>
        {
            var span = samples.Span;
            for (var i = 0; i < span.Length; i++)
            {
                // Starts again at zero each second, so three bells are struck, each dying away and
                // each pitched a little higher than the last.
                var note = i % Sound.SampleRate;
                span[i] = isNoise
                    ? MathF.Sin(i * 12.9898f) * 43758.547f % 1
                    : 0.6f * MathF.Exp(-3f * note / Sound.SampleRate) * MathF.Sin(note * (0.06f + i / Sound.SampleRate * 0.02f));
            }
        });

        Play(sound);
        Listen(steps: 2);
        // Twice the sample count is the room of plain 16-bit samples. Bells may take 40 percent of
        // it, or 0.8 bytes a sample, and noise one percent more than all of it.
        Assert.InRange(mixer.SampleBytes, 1, share * 2 * sound.SampleCount);
    }

    /// <summary>What a world of its own hears of the sounds, looped, so that none hears the reverb of another test.</summary>
    private static float[] HeardAlone(params Sound[] clips)
    {
        using var alone = new TestWorld();
        var own = new Mixer(isLive: false);
        alone.World.Audio.Output = own;
        foreach (var clip in clips) new Entity("Source").Add(new AudioSource { Clip = clip, Loop = true, PlayOnActivate = true });
        var stereo = new float[Sound.SamplesPerStep * 2];
        var left = new List<float>();
        for (var step = 0; step < 20; step++)
        {
            alone.Step();
            own.Read(stereo);
            // Left and right alternate in the buffer, so the even positions are the left ear.
            left.AddRange(stereo.Where((_, i) => i % 2 == 0));
        }

        return [.. left];
    }

    /// <summary>
    /// A gain of 0.1 peaks 20 decibels below full scale. The 997 Hz tone must read just that, 8000
    /// Hz 3.3 higher and 60 Hz 3.6 lower, each within 0.15.
    /// </summary>
    [Theory]
    [InlineData(997, -20)]
    [InlineData(8000, -16.7f)]
    [InlineData(60, -23.6f)]
    public void The_meter_weights_tones_as_the_standard_does(float hertz, float lufs) =>
        Assert.Equal(lufs, LoudnessMeter.Of(Tone(hertz, 0.1f).Render()).Lufs, 0.15f);

    /// <summary>
    /// At a whole number of hertz, one second holds whole cycles and loops without a seam. A cosine
    /// begins at its peak, so a voice that started without a fade would be heard as a click.
    /// </summary>
    private static Sound Tone(float hertz, float gain) => new($"{hertz} Hz at {gain}", 1, (samples, _) =>
    {
        for (var i = 0; i < samples.Length; i++) samples.Span[i] = gain * (float)Math.Cos(Math.Tau * hertz * i / Sound.SampleRate);
    });

    private static AudioSource Play(Sound sound, MixerGroup group = MixerGroup.Effects) =>
        new Entity("Source").Add(new AudioSource { Clip = sound, Group = group, Loop = true, PlayOnActivate = true });

    /// <summary>
    /// Reads exactly as many samples as a step lasts, which keeps heard time and game time
    /// together.
    /// </summary>
    private void Listen(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            game.Step();
            Read(Sound.SamplesPerStep);
        }
    }

    /// <summary>
    /// The count is for each ear, so the buffer is twice as long.
    /// </summary>
    private void Read(int samples)
    {
        var stereo = new float[samples * 2];
        mixer.Read(stereo);
        heard.AddRange(stereo.Chunk(2).Select(pair => new Vector2(pair)));
    }
}
