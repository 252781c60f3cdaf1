using Engine.UI;
using Vantor;

namespace App.Tests.shell.hub;

/// <summary>Every hub slot draws a rounded tile, whatever its flags and whether its game has an icon.</summary>
public sealed class GameSlotTileTests : IDisposable
{
    readonly HubFixture _hub = new();
    public void Dispose() => _hub.Dispose();

    [Theory]
    [InlineData("1,game_no_icon,False,True", true)]
    [InlineData("1,game_no_icon,True,False", false)]
    [InlineData("1,game_no_icon", false)]
    public void A_slot_whose_game_has_no_icon_keeps_a_rounded_tile_of_the_slots_size(string order, bool effect)
    {
        var slot = _hub.Hub.slots[0];
        var image = slot.gameIcon!;
        var size = ((RectTransform)slot.transform).rect.size;
        slot.slotDataDictionary = new GameOrderConfig
        {
            Collections = new[] { new GameOrderConfig.GameIconData { sceneName = "game_no_icon", displayName = "No Icon", effect = new GameObject("Shine") } },
        };
        slot.SetData(order);
        _hub.app.Step();
        Assert.NotNull(image.sprite);
        // a rounded tile is see-through in its corners
        var tex = image.sprite!.texture!;
        Assert.True(tex.GetPixel(0, 0).a < 0.1f, "the tile's corner is filled in: it is square");
        Assert.Equal(size, ((RectTransform)slot.transform).rect.size);
        Assert.Null(image.material);
        Assert.Equal(effect, slot.currentEffects is not null && slot.currentEffects);
    }

    [Fact]
    public void A_slot_with_the_effect_flag_draws_its_icon_as_the_others_do()
    {
        var plain = _hub.Hub.slots[1];
        var flagged = _hub.Hub.slots[0];
        flagged.SetData($"1,{flagged.sceneName},False,True");
        _hub.app.Step();
        Assert.Same(flagged.slotDataDictionary!.GetGameIcon(flagged.sceneName), flagged.gameIcon!.sprite);
        Assert.Equal(plain.gameIcon!.material, flagged.gameIcon.material);
        Assert.Equal(((RectTransform)plain.transform).rect.size, ((RectTransform)flagged.transform).rect.size);
    }
}
