namespace Game21;

public static partial class TradeItems
{
    static TradeItem Globe() => new("globe", "Globe", 28, 0, 0.8f, new[]
    {
        Ball("#3D8FE0", V(0, 0.08f, 0), U(0.66f), 0.7f), Ball("#56C26A", V(0.12f, 0.2f, 0.26f), V(0.26f, 0.2f, 0.1f)),
        Ball("#56C26A", V(-0.2f, -0.05f, 0.23f), V(0.2f, 0.24f, 0.12f)), Ball("#56C26A", V(0.22f, -0.06f, -0.2f), V(0.2f, 0.18f, 0.16f)),
        Ring("#C9A24A", V(0, 0.08f, 0), U(0.84f), V(90, 0, 20), 0.8f), Can("#C9A24A", V(0, -0.34f, 0), V(0.08f, 0.12f, 0.08f), default, 0.8f),
        Can("#6B4A2E", V(0, -0.42f, 0), V(0.46f, 0.06f, 0.46f), default, 0.5f),
    });

    static TradeItem Lamp() => new("lamp", "Desk Lamp", 30, 0, 0.8f, new[]
    {
        Cone("#FFF1CF", V(0, 0.32f, 0), V(0.78f, 0.42f, 0.78f), V(0, 0, 180), 0.3f), Can("#C9A24A", V(0, -0.46f, 0), V(0.5f, 0.07f, 0.5f), default, 0.85f),
        Can("#C9A24A", V(0, -0.12f, 0), V(0.07f, 0.62f, 0.07f), default, 0.85f), Ball("#FFE27A", V(0, 0.16f, 0), U(0.2f), 0.2f),
    });

    static TradeItem Teddy() => new("teddy", "Teddy Bear", 35, 0, 0.7f, new[]
    {
        Ball("#B07443", V(0, -0.1f, 0), V(0.78f, 0.86f, 0.68f), 0.15f), Ball("#B07443", V(0, 0.48f, 0), U(0.58f), 0.15f),
        Ball("#B07443", V(0.24f, 0.74f, 0), U(0.22f), 0.15f), Ball("#B07443", V(-0.24f, 0.74f, 0), U(0.22f), 0.15f),
        Ball("#EBC9A0", V(0, 0.42f, 0.26f), V(0.28f, 0.22f, 0.18f), 0.15f), Ball("#2A1A12", V(0, 0.47f, 0.35f), U(0.09f), 0.9f),
        Ball("#2A1A12", V(0.11f, 0.56f, 0.24f), U(0.06f), 0.9f), Ball("#2A1A12", V(-0.11f, 0.56f, 0.24f), U(0.06f), 0.9f),
        Pill("#B07443", V(0.42f, -0.02f, 0.08f), V(0.22f, 0.44f, 0.22f), V(0, 0, 32), 0.15f), Pill("#B07443", V(-0.42f, -0.02f, 0.08f), V(0.22f, 0.44f, 0.22f), V(0, 0, -32), 0.15f),
        Ball("#B07443", V(0.22f, -0.5f, 0.14f), V(0.3f, 0.22f, 0.36f), 0.15f), Ball("#B07443", V(-0.22f, -0.5f, 0.14f), V(0.3f, 0.22f, 0.36f), 0.15f),
        Ball("#EBC9A0", V(0, -0.1f, 0.28f), V(0.44f, 0.5f, 0.14f), 0.15f), Box("#E8283C", V(0, 0.2f, 0.22f), V(0.3f, 0.1f, 0.08f), V(0, 0, 0), 0.5f),
    });

    static TradeItem Skateboard() => new("skateboard", "Skateboard", 38, 0, 0.9f, new[]
    {
        Box("#FF5C8A", V(0, 0, 0), V(0.46f, 0.06f, 1.3f), default, 0.5f), Box("#FFD23F", V(0, 0.035f, 0), V(0.3f, 0.01f, 0.6f)),
        Box("#C9CED8", V(0, -0.06f, 0.42f), V(0.36f, 0.05f, 0.08f), default, 0.9f), Box("#C9CED8", V(0, -0.06f, -0.42f), V(0.36f, 0.05f, 0.08f), default, 0.9f),
        Can("#FFE27A", V(0.18f, -0.1f, 0.42f), V(0.14f, 0.09f, 0.14f), Sideways), Can("#FFE27A", V(-0.18f, -0.1f, 0.42f), V(0.14f, 0.09f, 0.14f), Sideways),
        Can("#FFE27A", V(0.18f, -0.1f, -0.42f), V(0.14f, 0.09f, 0.14f), Sideways), Can("#FFE27A", V(-0.18f, -0.1f, -0.42f), V(0.14f, 0.09f, 0.14f), Sideways),
    });

    static TradeItem Sneaker() => new("sneaker", "Sneaker", 40, 0, 0.7f, new[]
    {
        Box("#FFFFFF", V(0, -0.22f, 0.02f), V(0.5f, 0.16f, 1.1f), default, 0.3f), Box("#E8414F", V(0, 0.02f, -0.14f), V(0.48f, 0.38f, 0.76f), default, 0.4f),
        Ball("#E8414F", V(0, -0.06f, 0.3f), V(0.48f, 0.32f, 0.52f), 0.4f), Box("#FFFFFF", V(0, 0.22f, 0.04f), V(0.3f, 0.05f, 0.34f), V(-12, 0, 0)),
        Box("#FFFFFF", V(0.245f, -0.02f, -0.1f), V(0.02f, 0.1f, 0.4f), V(-15, 0, 0)), Box("#FFFFFF", V(-0.245f, -0.02f, -0.1f), V(0.02f, 0.1f, 0.4f), V(-15, 0, 0)),
    });

    static TradeItem Headphones() => new("headphones", "Headphones", 45, 0, 0.6f, new[]
    {
        Ring("#2B2B38", V(0, 0.08f, 0), V(0.9f, 0.9f, 0.5f), Upright, 0.6f), Can("#FF6FA8", V(0.42f, -0.18f, 0), V(0.36f, 0.16f, 0.36f), Sideways, 0.6f),
        Can("#FF6FA8", V(-0.42f, -0.18f, 0), V(0.36f, 0.16f, 0.36f), Sideways, 0.6f), Can("#2B2B38", V(0.35f, -0.18f, 0), V(0.3f, 0.04f, 0.3f), Sideways),
        Can("#2B2B38", V(-0.35f, -0.18f, 0), V(0.3f, 0.04f, 0.3f), Sideways),
    });

    static TradeItem GamePad() => new("gamepad", "Game Pad", 50, 0, 0.6f, new[]
    {
        Pill("#6A5ACD", V(0, 0.02f, 0), V(0.34f, 0.95f, 0.26f), Sideways, 0.5f), Ball("#6A5ACD", V(0.34f, -0.12f, 0), V(0.34f, 0.42f, 0.28f), 0.5f),
        Ball("#6A5ACD", V(-0.34f, -0.12f, 0), V(0.34f, 0.42f, 0.28f), 0.5f), Box("#24243A", V(-0.24f, 0.04f, 0.14f), V(0.18f, 0.06f, 0.05f)),
        Box("#24243A", V(-0.24f, 0.04f, 0.14f), V(0.06f, 0.18f, 0.05f)), Ball("#E8283C", V(0.3f, 0.1f, 0.12f), U(0.08f), 0.8f),
        Ball("#3FBF5A", V(0.22f, 0.02f, 0.12f), U(0.08f), 0.8f), Ball("#2E7BF0", V(0.38f, 0.02f, 0.12f), U(0.08f), 0.8f), Ball("#FFD23F", V(0.3f, -0.06f, 0.12f), U(0.08f), 0.8f),
    });

    static TradeItem Rocket() => new("rocket", "Toy Rocket", 52, 1, 0.7f, new[]
    {
        Pill("#F4F6FA", V(0, 0, 0), V(0.4f, 0.95f, 0.4f), default, 0.7f), Point("#E8283C", V(0, 0.6f, 0), V(0.4f, 0.36f, 0.4f), default, 0.7f),
        Box("#E8283C", V(0.24f, -0.36f, 0), V(0.08f, 0.3f, 0.26f), V(0, 0, -12), 0.6f), Box("#E8283C", V(-0.24f, -0.36f, 0), V(0.08f, 0.3f, 0.26f), V(0, 0, 12), 0.6f),
        Box("#E8283C", V(0, -0.36f, -0.24f), V(0.26f, 0.3f, 0.08f), V(12, 0, 0), 0.6f), Can("#5BC6FF", V(0, 0.14f, 0.19f), V(0.2f, 0.03f, 0.2f), Upright, 0.9f),
        Cone("#FF9A3C", V(0, -0.56f, 0), V(0.22f, 0.18f, 0.22f), V(0, 0, 180), 0.2f),
    });

    static TradeItem Camera() => new("camera", "Camera", 55, 0, 0.8f, new[]
    {
        Box("#2B2B38", V(0, 0, 0), V(0.9f, 0.56f, 0.4f), default, 0.5f), Can("#44465A", V(0, -0.02f, 0.28f), V(0.4f, 0.2f, 0.4f), Upright, 0.8f),
        Can("#5BC6FF", V(0, -0.02f, 0.39f), V(0.26f, 0.02f, 0.26f), Upright, 0.95f), Box("#C9CED8", V(-0.26f, 0.32f, 0), V(0.24f, 0.1f, 0.26f), default, 0.9f),
        Can("#E8283C", V(0.3f, 0.3f, 0), V(0.11f, 0.06f, 0.11f), default, 0.7f), Box("#B07443", V(0, 0, 0.205f), V(0.88f, 0.2f, 0.01f), default, 0.2f),
    });

    static TradeItem Watch() => new("watch", "Wrist Watch", 60, 0, 0.4f, new[]
    {
        Can("#E2B340", V(0, 0, 0), V(0.6f, 0.16f, 0.6f), Upright, 0.95f), Can("#FFFDF5", V(0, 0, 0.08f), V(0.5f, 0.02f, 0.5f), Upright, 0.6f),
        Box("#6B3F24", V(0, 0.54f, -0.02f), V(0.36f, 0.52f, 0.08f), default, 0.3f), Box("#6B3F24", V(0, -0.54f, -0.02f), V(0.36f, 0.52f, 0.08f), default, 0.3f),
        Box("#E2B340", V(0.34f, 0, 0), V(0.1f, 0.1f, 0.1f), default, 0.95f), Box("#22222C", V(0.04f, 0.07f, 0.1f), V(0.03f, 0.18f, 0.01f), V(0, 0, -25)),
        Box("#22222C", V(-0.05f, 0.02f, 0.1f), V(0.03f, 0.12f, 0.01f), V(0, 0, 70)),
    });

    static TradeItem Robot() => new("robot", "Tin Robot", 70, 1, 0.9f, new[]
    {
        Box("#B9C2D0", V(0, -0.12f, 0), V(0.6f, 0.55f, 0.45f), default, 0.9f), Box("#B9C2D0", V(0, 0.36f, 0), V(0.46f, 0.36f, 0.4f), default, 0.9f),
        Ball("#5BE0FF", V(0.1f, 0.38f, 0.2f), U(0.1f), 0.9f), Ball("#5BE0FF", V(-0.1f, 0.38f, 0.2f), U(0.1f), 0.9f),
        Can("#8A94A6", V(0, 0.62f, 0), V(0.04f, 0.2f, 0.04f), default, 0.9f), Ball("#E8283C", V(0, 0.74f, 0), U(0.1f), 0.8f),
        Pill("#8A94A6", V(0.4f, -0.12f, 0), V(0.14f, 0.44f, 0.14f), default, 0.9f), Pill("#8A94A6", V(-0.4f, -0.12f, 0), V(0.14f, 0.44f, 0.14f), default, 0.9f),
        Box("#8A94A6", V(0.14f, -0.52f, 0), V(0.18f, 0.26f, 0.26f), default, 0.9f), Box("#8A94A6", V(-0.14f, -0.52f, 0), V(0.18f, 0.26f, 0.26f), default, 0.9f),
        Box("#FFD23F", V(0, -0.08f, 0.23f), V(0.3f, 0.2f, 0.02f), default, 0.6f),
    });

    static TradeItem Guitar() => new("guitar", "Guitar", 80, 1, 0.9f, new[]
    {
        Ball("#F08A3C", V(0, -0.34f, 0), V(0.86f, 0.8f, 0.24f), 0.6f), Ball("#F08A3C", V(0, 0.14f, 0), V(0.66f, 0.62f, 0.24f), 0.6f),
        Can("#3A2416", V(0, -0.12f, 0.11f), V(0.24f, 0.02f, 0.24f), Upright), Box("#7A4A2A", V(0, 0.78f, 0), V(0.14f, 0.86f, 0.08f), default, 0.4f),
        Box("#3A2416", V(0, 1.28f, 0), V(0.2f, 0.22f, 0.08f), default, 0.4f), Box("#3A2416", V(0, -0.46f, 0.12f), V(0.3f, 0.06f, 0.04f)),
        Box("#F4F6FA", V(0, 0.4f, 0.05f), V(0.06f, 1.5f, 0.01f), default, 0.9f),
    });

    static TradeItem Trophy() => new("trophy", "Trophy", 85, 1, 1f, new[]
    {
        Cone("#F2C33B", V(0, 0.2f, 0), V(0.7f, 0.5f, 0.7f), default, 0.95f), Ring("#F2C33B", V(0.38f, 0.24f, 0), U(0.28f), Upright, 0.95f),
        Ring("#F2C33B", V(-0.38f, 0.24f, 0), U(0.28f), Upright, 0.95f), Can("#F2C33B", V(0, -0.15f, 0), V(0.12f, 0.3f, 0.12f), default, 0.95f),
        Box("#5A3A22", V(0, -0.4f, 0), V(0.52f, 0.2f, 0.52f), default, 0.5f), Box("#F2C33B", V(0, -0.4f, 0.265f), V(0.3f, 0.08f, 0.01f), default, 0.95f),
    });

    static TradeItem Gem() => new("gem", "Diamond", 95, 1, 0.6f, new[]
    {
        new ItemPart(PartShape.Gem, C("#7FE7FF"), V(0, 0.12f, 0), V(0.9f, 0.24f, 0.9f), Vector3.Zero, 0.98f),
        Point("#5BD1F5", V(0, -0.24f, 0), V(0.9f, 0.5f, 0.9f), V(180, 0, 0), 0.98f),
    });

    static TradeItem Crown() => new("crown", "Royal Crown", 100, 1, 0.9f, new[]
    {
        Can("#F2C33B", V(0, -0.12f, 0), V(0.8f, 0.34f, 0.8f), default, 0.95f), Point("#F2C33B", V(0, 0.16f, 0.34f), V(0.18f, 0.3f, 0.18f), default, 0.95f),
        Point("#F2C33B", V(0.32f, 0.16f, 0.1f), V(0.18f, 0.3f, 0.18f), default, 0.95f), Point("#F2C33B", V(-0.32f, 0.16f, 0.1f), V(0.18f, 0.3f, 0.18f), default, 0.95f),
        Point("#F2C33B", V(0.2f, 0.16f, -0.28f), V(0.18f, 0.3f, 0.18f), default, 0.95f), Point("#F2C33B", V(-0.2f, 0.16f, -0.28f), V(0.18f, 0.3f, 0.18f), default, 0.95f),
        Ball("#E8283C", V(0, -0.1f, 0.4f), U(0.12f), 0.95f), Ball("#2E7BF0", V(0.28f, -0.1f, 0.28f), U(0.1f), 0.95f), Ball("#3FBF5A", V(-0.28f, -0.1f, 0.28f), U(0.1f), 0.95f),
        Ring("#FFFFFF", V(0, -0.28f, 0), V(0.86f, 0.5f, 0.86f), default, 0.4f),
    });
}
