/*
 * Checks the path from decibel settings to samples. The first tests set exposed parameters on a
 * mixer and read the resulting group gains; the rest start sources and pull blocks straight from
 * AudioEngine.Render, so levels, resampling, limiting and fades can be read at exact frames.
 * Blocks follow on from one another, so the order of Render calls matters wherever a level is
 * changing.
 */
namespace Engine.Tests.Audio;

public class AudioMixerTests : AudioTestHost
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -6.0206 dB gives 0.5 and +6.0206 dB gives 2. From -80 dB down the
    /// group counts as silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Group_volume_in_decibels_becomes_a_gain(float db, float gain)
    {
        var mixer = new AudioMixer();
        var sfx = mixer.AddGroup("Sfx");
        mixer.ExposeVolume("SfxVolume", sfx);
        Assert.True(mixer.SetFloat("SfxVolume", db));
        Assert.Equal(gain, sfx.gain, 3);
    }

    [Fact]
    public void Nested_groups_multiply_down_from_the_master()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        var ambience = mixer.AddGroup("Ambience", music);
        mixer.ExposeVolume("Master", mixer.master);
        mixer.ExposeVolume("Music", music);
        mixer.SetFloat("Master", -6.0206f);
        mixer.SetFloat("Music", -6.0206f);
        Assert.Equal("Master/Music/Ambience", ambience.path);
        // Ambience is itself at 0 dB, so its gain is that of its parents: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, ambience.gain, 3);
        mixer.SetFloat("Music", -80f);
        // Compared without rounding: -80 dB must give a true zero, not the 0.0001 of the formula.
        Assert.Equal(0f, ambience.gain);
        Assert.Equal(0.5f, mixer.master.gain, 3);
        Assert.Equal(new[] { music, ambience }, mixer.FindMatchingGroups("Music"));
    }

    [Fact]
    public void Exposed_parameters_read_back_clear_and_refuse_nonsense()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music", volumeDb: -3f);
        mixer.ExposeVolume("MusicVolume", music);
        Assert.True(mixer.GetFloat("MusicVolume", out float db));
        Assert.Equal(-3f, db);
        mixer.SetFloat("MusicVolume", -200f);
        mixer.GetFloat("MusicVolume", out db);
        // Values below the floor are kept as -80, and that is what reads back.
        Assert.Equal(-80f, db);
        Assert.False(mixer.SetFloat("MusicVolume", float.NaN));
        Assert.True(mixer.ClearFloat("MusicVolume"));
        mixer.GetFloat("MusicVolume", out db);
        // Clearing returns to the volume the group was added with, not to 0 dB.
        Assert.Equal(-3f, db);
        Assert.False(mixer.SetFloat("Nope", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
    }

    /// <summary>
    /// Samples are interleaved in pairs, so frame f starts at index 2 * f.
    /// </summary>
    static float[] Render(int frames)
    {
        var buf = new float[frames * 2];
        AudioEngine.Render(buf, frames);
        return buf;
    }

    [Fact]
    public void The_mix_applies_source_group_and_listener_levels()
    {
        var mixer = new AudioMixer();
        var sfx = mixer.AddGroup("Sfx");
        mixer.ExposeVolume("Sfx", sfx);
        mixer.SetFloat("Sfx", -6.0206f);
        var src = NewSource(Level("Dc", 1f, 0.5f));
        src.outputAudioMixerGroup = sfx;
        src.volume = 0.8f;
        AudioListener.volume = 0.5f;
        src.Play();
        var out1 = Render(256);
        // Clip, source, group and listener levels multiply to 0.1. Indexes 100 and 101 are the two
        // channels of frame 50.
        Assert.Equal(0.5f * 0.8f * 0.5f * 0.5f, out1[100], 3);
        Assert.Equal(out1[100], out1[101], 5);

        // a level change glides over the next block instead of jumping (no zipper clicks), then holds
        src.mute = true;
        var out2 = Render(256);
        Assert.True(out2[2] > 0f && out2[2] < out1[100]);
        Assert.Equal(0f, Render(256)[100], 5);
    }

    [Fact]
    public void Pitch_resamples_so_a_clip_ends_sooner()
    {
        var src = NewSource(Level("Dc", 0.1f, 0.25f));
        src.pitch = 2f;
        src.Play();
        var out1 = Render(4410);
        // At double pitch the 0.1 s clip lasts 0.05 s, or 2205 frames at 44100 a second: frame
        // 2000 still sounds and frame 2300 is silent.
        Assert.Equal(0.25f, out1[2 * 2000], 3);
        Assert.Equal(0f, out1[2 * 2300], 5);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Loud_mixes_are_limited_inside_full_scale()
    {
        var clip = Level("Loud", 1f, 0.9f);
        for (int i = 0; i < 6; i++) NewSource(clip, "S" + i).Play();
        // Six voices at 0.9 would add up to 5.4 unlimited. The block is long enough for the level
        // at its end to have settled.
        var mix = Render(8192);
        Assert.All(mix, v => Assert.InRange(v, -1f, 1f));
        Assert.True(mix[^2] > 0.7f, "the limiter should hold the level up, not duck to silence");
    }

    [Fact]
    public void Stopping_fades_out_in_a_few_milliseconds_instead_of_cutting()
    {
        var src = NewSource(Level("Dc", 1f, 0.5f));
        src.Play();
        Render(256);
        AudioEngine.SetOutput(new NullOutput()); // a device is listening, so the stop is heard
        src.Stop();
        var tail = Render(256);
        // The output is shared by the whole engine, so it is taken away before the checks, where a
        // failure would skip it.
        AudioEngine.SetOutput(null);
        // The fade is part way down at frame 64, about 1.5 ms in, and over by frame 200, about 4.5
        // ms.
        Assert.True(tail[0] > 0.4f && tail[2 * 64] > 0.1f && tail[2 * 64] < 0.4f);
        Assert.Equal(0f, tail[2 * 200], 5);
    }

    sealed class NullOutput : IAudioOutput
    {
        public int sampleRate => 44100;
        /// <summary>
        /// Never calls render, so only the test's own calls advance the mix.
        /// </summary>
        public void Pump(Action<float[], int> render) { }
        public void Dispose() { }
    }
}
