using Vantor.Games.Dice;

namespace App.Tests.Games.Dice;

/// <summary>The gates of the toy's per-die sounds, on a small fixture of two dice stand-ins.</summary>
public class DiceSoundTests : IDisposable
{
    readonly DiceTable _t = new();
    readonly GameDice_SoundManager.Data _knock;
    readonly GameObject _a = new("Die A"), _b = new("Die B");

    public DiceSoundTests()
    {
        _knock = new GameDice_SoundManager.Data
        {
            SoundID = GameDice_SoundManager.SoundID.DiceCollision,
            _audioClip = Synth.Clack(),
        };
        AudioLog.Clear();
    }

    public void Dispose() => _t.Dispose();

    int Clacks => AudioLog.CountOf("Clack");

    [Fact]
    public void One_die_sounds_at_most_every_fifth_of_a_second()
    {
        for (int i = 0; i < 30; i++) { _knock.PlaySoundBy(_a); _t.App.Step(); }
        // 0.5 s of knocks every frame: at 0, 0.2 and 0.4 s
        Assert.Equal(3, Clacks);
    }

    [Fact]
    public void With_one_voice_only_the_first_die_sounds_until_it_is_gone()
    {
        _knock.PlaySoundBy(_a);
        _t.App.Step(20);
        _knock.PlaySoundBy(_b);
        Assert.Equal(1, Clacks);
        EngineObject.Destroy(_a);
        _t.App.Step(1);
        _knock.PlaySoundBy(_b);
        Assert.Equal(2, Clacks);
    }

    [Fact]
    public void Dice_sharing_the_voices_keep_a_tenth_of_a_second_apart()
    {
        _knock._maxCoreCount = 2;
        _knock.PlaySoundBy(_a);
        _t.App.Step(3);
        _knock.PlaySoundBy(_b);
        Assert.Equal(1, Clacks);
        _t.App.Step(4);
        _knock.PlaySoundBy(_b);
        Assert.Equal(2, Clacks);
    }

    [Fact]
    public void Single_sounds_keep_their_gap()
    {
        var sounds = _t.Controller.SoundManager!;
        AudioLog.Clear();
        for (int i = 0; i < 6; i++) { sounds.PlaySingleSoundByID(GameDice_SoundManager.SoundID.ShowPoint); _t.App.Step(); }
        Assert.Equal(1, AudioLog.CountOf("DicePoint"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_roll_rattles_once_and_the_dice_knock_as_they_land(int seed)
    {
        Random.InitState(seed);
        _t.Run(2f);
        AudioLog.Clear();
        _t.TapTable();
        Assert.True(_t.WaitForResult());
        Assert.Equal(1, AudioLog.CountOf("DiceRattle"));
        Assert.True(AudioLog.CountOf("DiceKnock") > 0);
        Assert.Equal(1, AudioLog.CountOf("DicePoint"));
    }
}
