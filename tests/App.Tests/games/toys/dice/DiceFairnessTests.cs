using Vantor.Games.Dice;

namespace App.Tests.Games.Dice;

/// <summary>Many seeded rolls: no die keeps the face it showed, the faces come up evenly, and the sum shown is what lies up.</summary>
public class DiceFairnessTests : IDisposable
{
    const int Rolls = 300;
    readonly DiceTable _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>Rolls once by tap or shake, stepping without pauses; false when the roll never ended.</summary>
    static bool RollOnce(DiceTable t, bool shake)
    {
        // a player whose first tap lands while the dice still drop from their spawn simply taps again
        bool started = false;
        for (int attempt = 0; attempt < 3 && !started; attempt++)
        {
            if (shake) InputInjection.Shake(); else t.TapTable();
            for (int f = 0; f < 60 && !started; f++)
            {
                t.App.Step();
                started = t.Controller.CurrentState != GameDice_Controller.STATE.WAIT_TO_ROLL;
            }
        }
        if (!started) return false;
        for (int f = 0; f < 1200 && t.Controller.CurrentState != GameDice_Controller.STATE.WAIT_TO_ROLL; f++) t.App.Step();
        return t.Controller.CurrentState == GameDice_Controller.STATE.WAIT_TO_ROLL;
    }

    [Theory]
    [InlineData(false, 21)]
    [InlineData(true, 22)]
    public void Every_roll_forgets_the_face_before_and_shows_the_sum_of_the_faces_up(bool shake, int seed)
    {
        Random.InitState(seed);
        // the dice come to rest from their spawn before the first roll
        _t.App.Step(90);
        var dice = _t.Controller.Dices;
        var before = dice.Select(d => DiceTable.TopFace(d).value).ToArray();
        var faces = new int[7];
        int same = 0, results = 0;
        for (int roll = 0; roll < Rolls; roll++)
        {
            Assert.True(RollOnce(_t, shake), $"roll {roll} never started or never ended");
            int sum = 0;
            for (int i = 0; i < dice.Count; i++)
            {
                int up = DiceTable.TopFace(dice[i]).value;
                if (up == before[i]) same++;
                before[i] = up;
                faces[up]++;
                results++;
                sum += up;
            }
            Assert.Equal(sum.ToString(), _t.Controller.UIManager!._txtPointOnUI!.text);
            _t.App.Step(20);
        }
        // a fair die repeats its face one time in six; four standard deviations above that fails only a lingering face
        double expected = results / 6.0, sd = Math.Sqrt(results * (1 / 6.0) * (5 / 6.0));
        Assert.True(same <= expected + 4 * sd, $"{same} of {results} dice kept their face (a fair die: about {expected:F0})");
        // chi-square over six faces, five degrees of freedom: 25 is passed by a fair die all but once in ten thousand
        double chi = Enumerable.Range(1, 6).Sum(v => (faces[v] - expected) * (faces[v] - expected) / expected);
        Assert.True(chi < 25, $"faces {string.Join(",", faces.Skip(1))} are not even (chi-square {chi:F1})");
    }

    [Fact]
    public void A_die_resting_against_the_rim_is_thrown_off_it_and_tumbles()
    {
        Random.InitState(3);
        var walls = new[] { "Wall Left", "Wall Right", "Wall Top", "Wall Bottom" }.Select(n => GameObject.Find(n)!).ToArray();
        float left = walls[0].transform.position.X + 0.5f + DiceScene.RimWidth, right = walls[1].transform.position.X - 0.5f - DiceScene.RimWidth;
        float top = walls[2].transform.position.Z - DiceScene.RimWidth, bottom = walls[3].transform.position.Z + DiceScene.RimWidth;
        var dice = _t.Controller.Dices;
        for (int corner = 0; corner < 4; corner++)
        {
            // both dice tucked into one corner of the table, where a push into the rim would leave them lying as they were
            float x = corner % 2 == 0 ? left + 0.55f : right - 0.55f, z = corner < 2 ? bottom + 0.55f : top - 0.55f;
            DiceTable.Lay(dice[0], 5, new Vector3(x, 0f, z));
            DiceTable.Lay(dice[1], 2, new Vector3(x + (corner % 2 == 0 ? 1.1f : -1.1f), 0f, z));
            _t.App.Step(40);
            _t.ThrowTimes.Clear();
            InputInjection.Shake();
            Assert.True(RollOnce(_t, shake: true));
            Assert.All(dice, d => Assert.True(d.TurnedSinceThrow >= 90f, $"{d.name} in corner {corner} turned only {d.TurnedSinceThrow:F0} degrees"));
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_rolls()
    {
        string Play()
        {
            using var t = new DiceTable();
            Random.InitState(77);
            var faces = new System.Text.StringBuilder();
            for (int roll = 0; roll < 8; roll++)
            {
                Assert.True(RollOnce(t, shake: roll % 2 == 1));
                foreach (var d in t.Controller.Dices) faces.Append(DiceTable.TopFace(d).value);
                faces.Append(' ');
                t.App.Step(20);
            }
            return faces.ToString();
        }
        _t.Dispose();
        Assert.Equal(Play(), Play());
    }
}
