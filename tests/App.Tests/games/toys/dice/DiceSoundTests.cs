/*
 * Checks when a knock may sound and when it is held back. The first tests call PlaySoundBy on a
 * Data object of their own, with two bare objects as the dice, while the later ones use the toy's
 * sound manager and real rolls. AudioLog collects every clip by name, so it is cleared after the
 * setup and before each stretch that is counted.
 */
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
        // Twenty frames are a third of a second, past the gap of 0.2 s for one die, so only the
        // voice held by the first die can keep the second one silent.
        _t.App.Step(20);
        _knock.PlaySoundBy(_b);
        Assert.Equal(1, Clacks);
        EngineObject.Destroy(_a);
        // Destroy takes effect at the end of the frame, so a frame must pass before the voice is
        // free.
        _t.App.Step(1);
        _knock.PlaySoundBy(_b);
        Assert.Equal(2, Clacks);
    }

    [Fact]
    public void Dice_sharing_the_voices_keep_a_tenth_of_a_second_apart()
    {
        _knock._maxCoreCount = 2;
        _knock.PlaySoundBy(_a);
        // Three frames are 0.05 s, inside the gap of 0.1 s. The four further on make seven, about
        // 0.117 s, and the second die may sound.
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
        // Six calls on six frames in a row span less than 0.1 s, and only the first gets through.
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
        // The dice drop and settle as the toy opens, so their knocks are let pass and cleared
        // before the roll is counted.
        _t.Run(2f);
        AudioLog.Clear();
        _t.TapTable();
        Assert.True(_t.WaitForResult());
        Assert.Equal(1, AudioLog.CountOf("DiceRattle"));
        Assert.True(AudioLog.CountOf("DiceKnock") > 0);
        Assert.Equal(1, AudioLog.CountOf("DicePoint"));
    }
    [Fact]
    public void Two_dice_knocking_together_sound_one_knock()
    {
        _t.Run(1f);
        var dice = _t.Controller.Dices;
        Assert.True(dice.Count >= 2);
        // Dice beyond the first two are moved to z = -3, out of the path of the one that is about
        // to slide along z = 0.
        for (int i = 2; i < dice.Count; i++) DiceTable.Lay(dice[i], 1, new Vector3(-2.5f + i * 0.1f, 0f, -3f));
        DiceTable.Lay(dice[0], 3, new Vector3(-1.2f, 0f, 0f));
        DiceTable.Lay(dice[1], 4, new Vector3(1.2f, 0f, 0f));
        _t.Run(0.5f);
        AudioLog.Clear();
        dice[0]._rigidbody!.velocity = new Vector3(4f, 0f, 0f);
        Assert.True(_t.App.StepUntil(() => AudioLog.CountOf("DiceKnock") > 0, 60), "the knock was not heard");
        // Both dice take part in the same contact. One more frame gives a second knock the chance
        // to appear before the count is checked.
        _t.App.Step();
        Assert.Equal(1, AudioLog.CountOf("DiceKnock"));
    }
}
