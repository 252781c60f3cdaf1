using Vantor.Games.MarbleRun;

namespace App.Tests.Games.MarbleRun;

/// <summary>The JSON form of the marble run's save: exact, tolerant of unknown and missing members.</summary>
public sealed class MarbleSaveTests
{
    [Fact]
    public void A_save_round_trips_exactly_with_every_number_written_with_a_point()
    {
        var data = MarbleSaveData.Fresh(2);
        data.gold = 12.25;
        data.marbleLevelSaveDatas[0].marbleBallSaves.Add(new MarbleBallSaveData { ballType = MarbleBallType.Level3, position = 12.5f, atLine = 2 });
        data.marbleLevelSaveDatas[0].ballInQueueSaves.Add(MarbleBallType.Level2);
        string json = MarbleSaveJson.Write(data);
        Assert.StartsWith("{\"gold\":12.25,\"currentLevel\":0,\"marbleLevelSaveDatas\":[{\"marbleBallSaves\":[{\"ballType\":0,\"position\":0.0,\"atLine\":0},{\"ballType\":2,\"position\":12.5,\"atLine\":2}],\"ballInQueueSaves\":[1],\"pinCount\":1,\"currentMap\":0,\"isUnlock\":true,\"collectGoldSpeed\":0.0}", json);
        Assert.EndsWith("\"addBallIndex\":1.0,\"pinIndex\":1.0,\"mergeIndex\":1.0,\"addRouteIndex\":1.0}", json);
        Assert.Equal(json, MarbleSaveJson.Write(MarbleSaveJson.Read(json)));
    }

    static IEnumerable<MarbleSaveData> Documents()
    {
        yield return MarbleSaveData.Fresh(1);
        yield return MarbleSaveData.Fresh(5);
        yield return new MarbleSaveData { marbleLevelSaveDatas = null! };
        yield return new MarbleSaveData { marbleLevelSaveDatas = { null!, new MarbleLevelSaveData { marbleBallSaves = null!, ballInQueueSaves = null! } } };
        yield return new MarbleSaveData { marbleLevelSaveDatas = { new MarbleLevelSaveData { marbleBallSaves = { null! } } } };
        double[] doubles = { 0, -0d, 1, -1, 0.1, 1e21, 1e-7, 123456789.125, double.MaxValue, double.Epsilon, double.NaN, double.PositiveInfinity, -3.5e300 };
        float[] floats = { 0, -0f, 0.1f, 1e-5f, 12.5f, 3.4e38f, float.Epsilon, float.NaN, float.NegativeInfinity, -7.25f, 1e10f };
        var rng = new System.Random(5);
        for (int n = 0; n < 40; n++)
        {
            var d = MarbleSaveData.Fresh(rng.Next(0, 4));
            d.gold = doubles[rng.Next(doubles.Length)];
            d.currentLevel = rng.Next(-3, 9);
            d.addBallIndex = doubles[rng.Next(doubles.Length)];
            d.pinIndex = rng.NextDouble() * 1e6;
            d.mergeIndex = doubles[rng.Next(doubles.Length)];
            d.addRouteIndex = rng.Next(1, 50);
            foreach (var level in d.marbleLevelSaveDatas)
            {
                level.pinCount = rng.Next(0, 30);
                level.currentMap = rng.Next(-1, 6);
                level.isUnlock = rng.Next(2) == 0;
                level.collectGoldSpeed = floats[rng.Next(floats.Length)];
                for (int b = rng.Next(0, 6); b > 0; b--)
                    level.marbleBallSaves.Add(new MarbleBallSaveData
                    {
                        ballType = (MarbleBallType)rng.Next(0, 5), position = rng.Next(3) == 0 ? floats[rng.Next(floats.Length)] : (float)rng.NextDouble() * 40f,
                        atLine = rng.Next(0, 4),
                    });
                for (int q = rng.Next(0, 4); q > 0; q--) level.ballInQueueSaves.Add((MarbleBallType)rng.Next(0, 4));
            }
            yield return d;
        }
    }

    [Fact]
    public void The_save_is_written_as_the_serializer_writes_it()
    {
        foreach (var data in Documents()) Assert.Equal(MarbleSaveJson.SerializerText(data), MarbleSaveJson.Write(data));
    }

    [Theory]
    [InlineData(0d, "0.0")]
    [InlineData(0.1d, "0.1")]
    [InlineData(1e21d, "1.0E+21")]
    [InlineData(123456789.125d, "123456789.125")]
    public void Doubles_keep_their_shortest_exact_form(double v, string text) => Assert.Equal(text, MarbleSaveJson.Number(v));

    [Fact]
    public void Unknown_members_are_skipped_and_missing_ones_take_their_defaults()
    {
        var data = MarbleSaveJson.Read("{\"gold\":5.0,\"colour\":\"red\",\"marbleLevelSaveDatas\":[{\"isUnlock\":true,\"extra\":[1,2]}]}");
        Assert.Equal(5d, data.gold);
        Assert.Equal(1d, data.addBallIndex);
        var level = Assert.Single(data.marbleLevelSaveDatas);
        Assert.Equal(1, level.pinCount);
        Assert.Empty(level.marbleBallSaves);
    }

    [Fact]
    public void A_fresh_save_for_two_levels_opens_only_the_first()
    {
        var data = MarbleSaveData.Fresh(2);
        Assert.Equal(new[] { true, false }, data.marbleLevelSaveDatas.Select(l => l.isUnlock));
        Assert.All(data.marbleLevelSaveDatas, l =>
        {
            var ball = Assert.Single(l.marbleBallSaves);
            Assert.Equal(MarbleBallType.Level1, ball.ballType);
            Assert.Equal(1, l.pinCount);
        });
    }

    [Theory]
    [InlineData("{\"gold\":")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void A_broken_string_is_refused(string text) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => MarbleSaveJson.Read(text));
}
