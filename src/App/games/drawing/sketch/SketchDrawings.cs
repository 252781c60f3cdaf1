namespace Vantor;

/// <summary>The outline drawings, each in a unit box.</summary>
public static class SketchDrawings
{
    public static void Cat(SketchPen p)
    {
        p.Arc(0.5f, 0.56f, 0.22f, 0.2f, 30, 150);
        p.Arc(0.5f, 0.56f, 0.22f, 0.2f, 200, 340);
        p.Path(false, 0.31f, 0.66f, 0.32f, 0.86f, 0.42f, 0.75f);
        p.Path(false, 0.69f, 0.66f, 0.68f, 0.86f, 0.58f, 0.75f);
        p.Arc(0.5f, 0.56f, 0.22f, 0.2f, 150, 200);
        p.Arc(0.5f, 0.56f, 0.22f, 0.2f, 340, 390);
        p.Ellipse(0.42f, 0.6f, 0.025f, 0.035f);
        p.Ellipse(0.58f, 0.6f, 0.025f, 0.035f);
        p.Path(true, 0.48f, 0.53f, 0.52f, 0.53f, 0.5f, 0.505f);
        p.Arc(0.475f, 0.5f, 0.025f, 0.02f, 200, 360);
        p.Arc(0.525f, 0.5f, 0.025f, 0.02f, 180, 340);
        p.Line(0.36f, 0.54f, 0.2f, 0.57f); p.Line(0.36f, 0.51f, 0.2f, 0.49f);
        p.Line(0.64f, 0.54f, 0.8f, 0.57f); p.Line(0.64f, 0.51f, 0.8f, 0.49f);
        p.Arc(0.5f, 0.2f, 0.2f, 0.18f, -10, 190);
        p.Line(0.3f, 0.17f, 0.7f, 0.17f);
        p.Arc(0.8f, 0.3f, 0.1f, 0.13f, -90, 120);
    }

    public static void Flower(SketchPen p)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f, r = a * MathF.PI / 180f;
            p.Ellipse(0.5f + MathF.Cos(r) * 0.15f, 0.66f + MathF.Sin(r) * 0.15f, 0.1f, 0.06f, a);
        }
        p.Circle(0.5f, 0.66f, 0.07f);
        p.Arc(0.68f, 0.32f, 0.2f, 0.3f, 150, 205);
        p.Ellipse(0.38f, 0.3f, 0.09f, 0.04f, 30);
        p.Ellipse(0.6f, 0.22f, 0.09f, 0.04f, -30);
        p.Path(false, 0.3f, 0.04f, 0.7f, 0.04f);
    }

    public static void House(SketchPen p)
    {
        p.Path(true, 0.2f, 0.08f, 0.8f, 0.08f, 0.8f, 0.55f, 0.2f, 0.55f);
        p.Path(false, 0.12f, 0.52f, 0.5f, 0.85f, 0.88f, 0.52f);
        p.Path(false, 0.64f, 0.7f, 0.64f, 0.86f, 0.73f, 0.86f, 0.73f, 0.62f);
        p.Path(false, 0.42f, 0.08f, 0.42f, 0.32f, 0.58f, 0.32f, 0.58f, 0.08f);
        p.Circle(0.555f, 0.2f, 0.012f);
        p.Path(true, 0.26f, 0.32f, 0.36f, 0.32f, 0.36f, 0.44f, 0.26f, 0.44f);
        p.Line(0.31f, 0.32f, 0.31f, 0.44f); p.Line(0.26f, 0.38f, 0.36f, 0.38f);
        p.Path(true, 0.64f, 0.32f, 0.74f, 0.32f, 0.74f, 0.44f, 0.64f, 0.44f);
        p.Line(0.69f, 0.32f, 0.69f, 0.44f); p.Line(0.64f, 0.38f, 0.74f, 0.38f);
        p.Circle(0.5f, 0.64f, 0.05f);
    }

    public static void Rocket(SketchPen p)
    {
        p.Curve(0.36f, 0.55f, 0.36f, 0.82f, 0.5f, 0.94f);
        p.Curve(0.64f, 0.55f, 0.64f, 0.82f, 0.5f, 0.94f);
        p.Path(false, 0.36f, 0.55f, 0.36f, 0.22f, 0.64f, 0.22f, 0.64f, 0.55f);
        p.Circle(0.5f, 0.6f, 0.075f);
        p.Circle(0.5f, 0.6f, 0.045f);
        p.Path(false, 0.36f, 0.4f, 0.22f, 0.24f, 0.22f, 0.12f, 0.36f, 0.24f);
        p.Path(false, 0.64f, 0.4f, 0.78f, 0.24f, 0.78f, 0.12f, 0.64f, 0.24f);
        p.Path(false, 0.43f, 0.22f, 0.45f, 0.16f, 0.55f, 0.16f, 0.57f, 0.22f);
        p.Path(false, 0.45f, 0.13f, 0.47f, 0.05f, 0.5f, 0.09f, 0.53f, 0.01f, 0.55f, 0.13f);
        p.Line(0.13f, 0.8f, 0.19f, 0.8f); p.Line(0.16f, 0.77f, 0.16f, 0.83f);
        p.Line(0.82f, 0.68f, 0.88f, 0.68f); p.Line(0.85f, 0.65f, 0.85f, 0.71f);
        p.Circle(0.8f, 0.9f, 0.012f);
    }

    public static void Fish(SketchPen p)
    {
        p.Arc(0.45f, 0.5f, 0.3f, 0.2f, 20, 340);
        p.Path(false, 0.73f, 0.57f, 0.92f, 0.7f, 0.88f, 0.5f, 0.92f, 0.3f, 0.73f, 0.43f);
        p.Circle(0.27f, 0.55f, 0.03f);
        p.Arc(0.22f, 0.48f, 0.04f, 0.03f, 200, 330);
        p.Arc(0.45f, 0.62f, 0.08f, 0.12f, 0, 180);
        p.Arc(0.4f, 0.5f, 0.1f, 0.14f, -60, 60);
        p.Arc(0.52f, 0.5f, 0.1f, 0.14f, -60, 60);
        p.Circle(0.16f, 0.78f, 0.03f); p.Circle(0.1f, 0.88f, 0.02f); p.Circle(0.2f, 0.93f, 0.015f);
        p.Arc(0.5f, 0.08f, 0.4f, 0.05f, 180, 360);
    }

    public static void Car(SketchPen p)
    {
        p.Path(false, 0.2f, 0.26f, 0.08f, 0.26f, 0.08f, 0.44f, 0.28f, 0.48f, 0.38f, 0.66f, 0.68f, 0.66f, 0.78f, 0.48f, 0.92f, 0.44f, 0.92f, 0.26f, 0.82f, 0.26f);
        p.Line(0.36f, 0.26f, 0.64f, 0.26f);
        p.Circle(0.28f, 0.26f, 0.08f); p.Circle(0.28f, 0.26f, 0.03f);
        p.Circle(0.72f, 0.26f, 0.08f); p.Circle(0.72f, 0.26f, 0.03f);
        p.Path(true, 0.33f, 0.49f, 0.41f, 0.62f, 0.52f, 0.62f, 0.52f, 0.49f);
        p.Path(true, 0.56f, 0.49f, 0.56f, 0.62f, 0.66f, 0.62f, 0.73f, 0.49f);
        p.Line(0.09f, 0.38f, 0.14f, 0.38f);
        p.Line(0.5f, 0.42f, 0.55f, 0.42f);
        p.Path(false, 0.04f, 0.1f, 0.96f, 0.1f);
    }
}
