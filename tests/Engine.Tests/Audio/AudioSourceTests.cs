/*
 * Drives AudioSource on a headless host and checks what is playing, the position in the clip, the
 * event history and the calls a backend receives. Time moves only when a test steps the host, 0.25
 * s a frame, so clip lengths turn into frame counts: 4 for the 1 s brush clip, 8 for the 2 s
 * music. The history is kept without any backend attached; the two backend tests plug in
 * RecordingBackend, which writes each call down as text.
 */
using Engine;

namespace Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 1 }, frameSeconds: 0.25f);
    private static readonly AudioClip BrushClip = new("brush", "Sounds/brush.wav", 1.0f, 1, 44100);
    private static readonly AudioClip Music = new("music", "Sounds/music.ogg", 2.0f, 2, 44100);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The source starts without a clip; a test that calls Play sets one first.
    /// </summary>
    private static AudioSource Source(string name = "sfx")
    {
        var s = new Node(name).AddComponent<AudioSource>();
        return s;
    }

    [Fact]
    public void A_one_shot_is_recorded_and_plays_for_the_clip_length_in_real_time()
    {
        var sfx = Source();
        sfx.Volume = 0.8f;
        // One frame first, so that the event below carries the time 0.25 rather than zero.
        _host.Step();
        Time.TimeScale = 0; // sounds do not freeze with the game

        sfx.PlayOneShot(BrushClip, 0.5f);

        var e = Assert.Single(_host.Runtime.Audio.History);
        // The recorded volume is the source's times the shot's: 0.8 × 0.5 = 0.4.
        Assert.Equal(new AudioEvent(0.25, AudioEventKind.OneShot, "brush", 0.4f, false, sfx), e);
        Assert.True(sfx.IsPlaying);
        // Three frames make 0.75 s of the 1 s clip; the fourth reaches its end.
        _host.StepFrames(3);
        Assert.True(sfx.IsPlaying);
        _host.Step();
        Assert.False(sfx.IsPlaying);
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_a_looping_clip_until_stopped()
    {
        var once = Source("once");
        once.Clip = BrushClip;
        var music = Source("music");
        music.Clip = Music;
        music.Loop = true;

        once.Play();
        music.Play();
        _host.StepFrames(3);
        Assert.True(once.IsPlaying);
        Assert.Equal(0.75f, once.Time, 4);
        // Five frames make 1.25 s, yet Time stays at the clip's length of 1 s once it has run out.
        _host.StepFrames(2);
        Assert.False(once.IsPlaying);
        Assert.Equal(1f, once.Time, 4);

        _host.StepFrames(5); // 2.5 s into a 2 s loop
        Assert.True(music.IsPlaying);
        // The position wraps round: 2.5 s less one full pass of 2 s leaves 0.5 s.
        Assert.Equal(0.5f, music.Time, 4);

        music.Stop();
        Assert.False(music.IsPlaying);
        // The brush clip ended by itself and left no event; the one Stop comes from the explicit
        // call on the music.
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Play, AudioEventKind.Stop },
                     _host.Runtime.Audio.History.Select(h => h.Kind).ToArray());
        Assert.Equal("music", _host.Runtime.Audio.History[^1].ClipName);
    }

    [Fact]
    public void Stop_silences_one_shots_and_pause_holds_the_position()
    {
        var sfx = Source();
        sfx.PlayOneShot(BrushClip);
        sfx.Stop();
        Assert.False(sfx.IsPlaying);

        sfx.Clip = Music;
        sfx.Play();
        _host.StepFrames(2);
        sfx.Pause();
        Assert.False(sfx.IsPlaying);
        Assert.True(sfx.IsPaused);
        // Eight frames are 2 s, enough to finish the clip if the pause did not hold it at 0.5 s.
        _host.StepFrames(8);
        Assert.Equal(0.5f, sfx.Time, 4);

        sfx.UnPause();
        _host.StepFrames(5);
        Assert.True(sfx.IsPlaying); // 1.75 s of play in a 2 s clip
        _host.Step();
        Assert.False(sfx.IsPlaying);
    }

    [Fact]
    public void Disabled_sources_fall_silent_and_refuse_to_play()
    {
        var sfx = Source();
        sfx.Clip = Music;
        sfx.Play();
        // Deactivating the node stops the source and records a Stop, just as a direct call would.
        sfx.Node.SetActive(false);
        Assert.False(sfx.IsPlaying);
        Assert.Equal(AudioEventKind.Stop, _host.Runtime.Audio.History[^1].Kind);

        sfx.PlayOneShot(BrushClip);
        sfx.Play();
        Assert.False(sfx.IsPlaying);
        // Still only the first Play and its Stop: the refused calls neither throw nor leave an
        // event.
        Assert.Equal(2, _host.Runtime.Audio.History.Count);
    }

    [Fact]
    public void A_source_with_a_clip_plays_when_it_comes_alive()
    {
        var template = _host.Runtime.Templates.Register("Test/Music", () =>
        {
            var node = new Node("bgm");
            var s = node.AddComponent<AudioSource>();
            s.Clip = Music;
            s.Loop = true;
            return node;
        });

        var bgm = template.Instantiate().GetComponent<AudioSource>()!;

        // No frame is stepped before this check, so the sound has to start within Instantiate
        // itself.
        Assert.True(bgm.IsPlaying);
        Assert.Equal(AudioEventKind.Play, Assert.Single(_host.Runtime.Audio.History).Kind);
    }

    [Fact]
    public void The_backend_hears_final_volumes()
    {
        var backend = new RecordingBackend();
        _host.Runtime.Audio.Backend = backend;
        var sfx = Source();
        sfx.Clip = Music;
        sfx.Volume = 0.5f;

        // The backend gets the source's volume times the listener's, or 0 while muted: 0.5 × 1 =
        // 0.5, then 0.5 × 0.5 = 0.25 once the listener is turned down. A change to either volume
        // or to Mute is passed on at once, without a frame step.
        sfx.Play();
        AudioListener.Volume = 0.5f;
        sfx.Mute = true;
        sfx.PlayOneShot(BrushClip, 0.5f);
        sfx.Mute = false;
        sfx.Stop();

        Assert.Equal(new[]
        {
            "play music 0.5 loop=False", "volume 0.25", "volume 0", "oneshot brush 0", "volume 0.25", "stop",
        }, backend.Calls);
        // Volume changes reach the backend but not the history, so the one-shot comes second
        // there, right after Play. It is recorded even though it was muted.
        Assert.Equal(AudioEventKind.OneShot, _host.Runtime.Audio.History[1].Kind);
        Assert.True(_host.Runtime.Audio.History[1].Muted);
    }

    [Fact]
    public void A_device_attached_late_starts_the_clips_still_playing_and_only_those()
    {
        // Four sources cover the cases a new device meets: looping, paused, run out and stopped.
        // PlayOnAwake is off so that the explicit Play calls below decide what starts.
        var bgm = Source("bgm");
        bgm.PlayOnAwake = false;
        bgm.Loop = true;
        bgm.Clip = Music;
        bgm.Volume = 0.5f;
        var held = Source("held");
        held.PlayOnAwake = false;
        held.Clip = Music;
        var done = Source("done");
        done.PlayOnAwake = false;
        done.Clip = BrushClip;
        var stopped = Source("stopped");
        stopped.PlayOnAwake = false;
        stopped.Clip = Music;
        _host.Step();
        bgm.Play();
        held.Play();
        held.Pause();
        done.Play();
        stopped.Play();
        stopped.Stop();
        done.PlayOneShot(BrushClip);
        // 1.5 s outlasts the 1 s brush clip and its one-shot, but not the 2 s music.
        _host.StepFrames(6);
        Assert.False(done.IsPlaying);

        var backend = new RecordingBackend();
        _host.Runtime.Audio.Backend = backend;
        // Assigning the same backend again must not start anything twice; the expected calls list
        // each clip once.
        _host.Runtime.Audio.Backend = backend;

        // The paused source is sent as a play followed by a pause, so that a later UnPause has
        // something to resume on the device.
        Assert.Equal(new[] { "play music 0.5 loop=True", "play music 1 loop=False", "pause" }, backend.Calls);
    }

    /// <summary>
    /// Volumes are written with at most two decimals and no trailing zeros, so 1 reads "1" and 0.25
    /// reads "0.25". The play and one-shot lines leave the pitch out, so a test comparing Calls
    /// does not check it there.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<string> Calls { get; } = new();
        public void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop) => Calls.Add($"play {clip.Name} {volume:0.##} loop={loop}");
        public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch) => Calls.Add($"oneshot {clip.Name} {volume:0.##}");
        public void Stop(AudioSource source) => Calls.Add("stop");
        public void Pause(AudioSource source) => Calls.Add("pause");
        public void UnPause(AudioSource source) => Calls.Add("unpause");
        public void SetVolume(AudioSource source, float volume) => Calls.Add($"volume {volume:0.##}");
        public void SetPitch(AudioSource source, float pitch) => Calls.Add($"pitch {pitch:0.##}");
    }
}
