/*
 * Checks what a source reports and which voices stay alive as frames are stepped, with no device
 * pulling samples. Frames(n) moves the clock on by n sixtieths of a second, so a one-second clip
 * at normal pitch lasts 60 frames. Many tests stop one frame short of an expected end and then
 * step once more, which pins the end to a single frame. Voice counts and the log show sounds that
 * a source's own state does not, such as one-shots.
 */
namespace Engine.Tests.Audio;

/// <summary>Playback state with no sound device: it must follow game time as if the sound were heard.</summary>
public class AudioSourceTests : AudioTestHost
{
    /// <summary>
    /// The frame count is seconds / pitch * 60: one second at pitch 0.5 takes 120 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 2f, 30)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(0.5f, 1f, 30)]
    public void One_time_clip_ends_after_its_length_over_pitch(float seconds, float pitch, int frames)
    {
        var src = NewSource(Level("Beep", seconds));
        src.pitch = pitch;
        src.Play();
        Frames(frames - 1);
        Assert.True(src.isPlaying);
        // The time is a place in the clip, not time elapsed, so it runs at the pitch: after 29
        // frames at pitch 2 it is about 0.967.
        Assert.Equal((frames - 1) / 60f * pitch, src.time, 3);
        Frames(1);
        Assert.False(src.isPlaying);
        Assert.Equal(0f, src.time);
    }

    [Fact]
    public void A_clip_at_another_sample_rate_lasts_its_own_length()
    {
        // Half a second at 22050 is 11025 samples; counted at 44100 a second they would run out
        // after 15 frames instead of 30.
        var src = NewSource(Level("Low", 0.5f, frequency: 22050));
        src.Play();
        Frames(29);
        Assert.True(src.isPlaying);
        Frames(1);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Looping_clip_wraps_and_keeps_playing()
    {
        var src = NewSource(Level("Loop", 1f));
        src.loop = true;
        src.Play();
        Frames(90);
        Assert.True(src.isPlaying);
        // 90 frames are 1.5 s, which wraps to 0.5 s into the second pass.
        Assert.Equal(0.5f, src.time, 2);
        // Turning the loop off midway lets the current pass finish, so the remaining half second
        // takes 30 more frames.
        src.loop = false;
        Frames(29);
        Assert.True(src.isPlaying);
        Frames(1);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_place_and_unpause_goes_on()
    {
        var src = NewSource(Level("Beep", 1f));
        src.Play();
        Frames(30);
        src.Pause();
        // Longer than the whole clip, so a pause that let the clock run on would show as a clip
        // that had ended.
        Frames(100);
        Assert.False(src.isPlaying);
        Assert.Equal(0.5f, src.time, 3);
        src.UnPause();
        Assert.True(src.isPlaying);
        Frames(29);
        Assert.True(src.isPlaying);
        Frames(1);
        Assert.False(src.isPlaying);
    }

    /// <summary>
    /// The same call does two things by state: on a paused source it goes on from the held place,
    /// on a playing one it starts again from zero.
    /// </summary>
    [Fact]
    public void Play_while_paused_resumes_and_play_while_playing_restarts()
    {
        var src = NewSource(Level("Beep", 1f));
        src.Play();
        Frames(30);
        src.Pause();
        src.Play();
        Assert.Equal(0.5f, src.time, 3);
        src.Play();
        Assert.Equal(0f, src.time);
        Assert.True(src.isPlaying);
    }

    [Fact]
    public void Stop_rewinds_and_a_time_set_while_stopped_is_where_play_starts()
    {
        var src = NewSource(Level("Beep", 1f));
        src.Play();
        Frames(20);
        src.Stop();
        Assert.False(src.isPlaying);
        Assert.Equal(0f, src.time);
        // Starting at 0.75 s leaves a quarter of a second, which is 15 frames.
        src.time = 0.75f;
        src.Play();
        Frames(14);
        Assert.True(src.isPlaying);
        Frames(1);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Delayed_play_waits_then_plays()
    {
        var src = NewSource(Level("Beep", 0.5f));
        src.PlayDelayed(0.5f);
        Frames(29);
        // A source counts as playing while it waits out its delay, though its time stays at zero.
        Assert.True(src.isPlaying);
        Assert.Equal(0f, src.time);
        // 29 + 16 = 45 frames, which is 15 past the 30-frame delay and so 0.25 s into the clip.
        Frames(16);
        Assert.Equal(0.25f, src.time, 3);
        Frames(15);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Sound_runs_in_real_time_whatever_the_time_scale()
    {
        var src = NewSource(Level("Beep", 1f));
        Time.timeScale = 0f;
        src.Play();
        Frames(60);
        // With the time scale at zero the clip still ends after its 60 frames, so playback follows
        // unscaled time.
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Listener_pause_holds_every_source_but_those_that_ignore_it()
    {
        var game = NewSource(Level("Game", 1f));
        var menu = NewSource(Level("Menu", 1f));
        menu.ignoreListenerPause = true;
        game.Play(); menu.Play();
        AudioListener.pause = true;
        Frames(30);
        // The pause came before the first frame, so this source has not moved; once it is lifted,
        // the next 30 frames take it to 0.5 s.
        Assert.Equal(0f, game.time, 3);
        Assert.Equal(0.5f, menu.time, 3);
        AudioListener.pause = false;
        Frames(30);
        Assert.Equal(0.5f, game.time, 3);
    }

    [Theory]
    [InlineData("disable object")]
    [InlineData("disable source")]
    [InlineData("destroy object")]
    [InlineData("destroy source")]
    public void Everything_a_source_plays_stops_when_it_goes(string how)
    {
        var src = NewSource(Level("Music", 5f));
        src.loop = true;
        src.Play();
        // The one-shot is a second voice beside the looping clip. Both last far longer than the
        // few frames stepped here, so only the source's going can end them.
        src.PlayOneShot(Level("Pop", 5f));
        Frames(1);
        Assert.Equal(2, AudioSettings.activeVoiceCount);
        switch (how)
        {
            case "disable object": src.gameObject.SetActive(false); break;
            case "disable source": src.enabled = false; break;
            case "destroy object": EngineObject.Destroy(src.gameObject); break;
            case "destroy source": EngineObject.Destroy(src); break;
        }
        Frames(2);
        Assert.Equal(0, AudioSettings.activeVoiceCount);
        // A destroyed source tests false, so its state is read only in the two cases where it was
        // merely disabled.
        if (src) Assert.False(src.isPlaying);
    }

    [Fact]
    public void Sound_played_at_a_point_outlives_whoever_asked_for_it()
    {
        var caller = new GameObject("Bubble");
        AudioSource.PlayClipAtPoint(Level("Pop", 0.5f), caller.transform.position, 0.8f);
        EngineObject.Destroy(caller);
        Frames(29);
        Assert.Equal(1, AudioSettings.activeVoiceCount);
        Frames(1);
        Assert.Equal(0, AudioSettings.activeVoiceCount);
        // Both the voice and its log entry have to survive the caller, which is destroyed before
        // any frame is stepped.
        var e = Assert.Single(AudioLog.entries);
        Assert.Equal(("Pop", 0.8f, AudioPlayKind.AtPoint), (e.clip, e.volume, e.kind));
    }

    [Fact]
    public void Inactive_source_does_not_play()
    {
        var src = NewSource(Level("Beep", 1f));
        src.gameObject.SetActive(false);
        src.Play();
        src.PlayOneShot(Level("Pop", 1f));
        Assert.False(src.isPlaying);
        Assert.Equal(0, AudioSettings.activeVoiceCount);
        // A refused start leaves no log entry either, so the log lists only sounds that were
        // really started.
        Assert.Equal(0, AudioLog.count);
    }

    [Fact]
    public void Play_on_awake_plays_each_time_the_source_is_enabled()
    {
        var go = new GameObject("Jukebox");
        // The object is inactive while the component is added, so the clip is in place before the
        // source is first enabled and plays on awake.
        go.SetActive(false);
        var src = go.AddComponent<AudioSource>();
        src.clip = Level("Tune", 1f);
        go.SetActive(true);
        Assert.True(src.isPlaying);
        go.SetActive(false);
        Assert.False(src.isPlaying);
        src.playOnAwake = false;
        go.SetActive(true);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void A_cloned_source_does_not_share_the_original_sound()
    {
        var src = NewSource(Level("Beep", 1f));
        // Otherwise the clone would start by itself on being made, and the check that it is silent
        // would fail.
        src.playOnAwake = false;
        src.Play();
        var copy = EngineObject.Instantiate(src.gameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.isPlaying);
        copy.Play();
        Frames(30);
        // The copy is only half way through its clip here, so it falls silent only if stopping the
        // first source reaches its voice too.
        src.Stop();
        Assert.True(copy.isPlaying);
    }

    [Fact]
    public void When_every_voice_is_busy_the_least_important_gives_way()
    {
        // A lower number is more important: 10 takes a voice from 200.
        var low = NewSource(name: "Low"); low.priority = 200;
        var high = NewSource(name: "High"); high.priority = 10;
        var clip = Level("Hum", 5f);
        for (int i = 0; i < AudioSettings.maxVoices; i++) low.PlayOneShot(clip);
        high.PlayOneShot(clip);
        Assert.Equal(AudioSettings.maxVoices, AudioSettings.activeVoiceCount);
        // Finished voices may still be in the list, so they are left out of the search.
        Assert.Contains(AudioEngine.Voices, v => !v.finished && v.owner == high);

        // a newcomer less important than all that play is the one left out
        for (int i = 0; i < AudioSettings.maxVoices; i++) high.PlayOneShot(clip);
        low.PlayOneShot(clip);
        Assert.DoesNotContain(AudioEngine.Voices, v => !v.finished && v.owner == low);
    }
}
