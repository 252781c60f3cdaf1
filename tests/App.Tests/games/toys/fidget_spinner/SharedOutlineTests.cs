using Engine.Art;
using Vantor.Games.Spinner;

namespace App.Tests.Games.FidgetSpinner;

/// <summary>
/// Pictures of one geometry in several colours share the outline's distances: painted side by side, each comes out as
/// it does painted alone, and only the first works the outline out. A picture of the same outline whose asks stray from
/// the record (its shadow cast another way) is still answered right.
/// </summary>
public sealed class SharedOutlineTests
{
    static readonly Color[] Colours = { Color.red, Color.green, Color.blue, Color.white, new(0.2f, 0.6f, 0.9f, 0.5f), Color.black };

    static int s_asked;

    static float Outline(Vector2 p, Vector2 centre)
    {
        Interlocked.Increment(ref s_asked);
        return Sdf.Circle(p, centre, 21f);
    }

    static readonly Vector2 Centre = new(30.3f, 33.7f), Cast = new(2.5f, -3.5f);

    static Color32[] Paint(Color colour, Func<Func<Vector2, float>, Func<Vector2, float>>? asked, Vector2? cast = null)
    {
        var c = new ArtCanvas(64, 64);
        Func<Vector2, float> outline = p => Outline(p, Centre);
        var shape = asked is null ? outline : asked(outline);
        c.Shadow(shape, 5f, cast ?? Cast, new Color(0f, 0f, 0f, 0.4f));
        c.Fill(shape, p => Color.Lerp(colour, Color.white, p.Y / 64f));
        return c.ToPixels32();
    }

    [Fact]
    public void Pictures_sharing_an_outline_come_out_as_painted_alone_and_ask_it_once()
    {
        var alone = new Color32[Colours.Length][];
        s_asked = 0;
        for (int i = 0; i < Colours.Length; i++) alone[i] = Paint(Colours[i], null);
        int onePicture = s_asked / Colours.Length;

        s_asked = 0;
        var shared = new SharedOutline();
        var together = new Color32[Colours.Length][];
        Parallel.For(0, Colours.Length, i => together[i] = shared.Paint(asked => Paint(Colours[i], asked)));
        for (int i = 0; i < Colours.Length; i++) Assert.Equal(alone[i], together[i]);
        Assert.Equal(onePicture, s_asked);
    }

    [Fact]
    public void A_picture_asking_elsewhere_is_answered_right()
    {
        var shared = new SharedOutline();
        shared.Paint(asked => Paint(Colours[0], asked));
        var other = new Vector2(-1.75f, 4.125f);
        Assert.Equal(Paint(Colours[1], null, other), shared.Paint(asked => Paint(Colours[1], asked, other)));
    }
}
