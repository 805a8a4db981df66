using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The own character's load on entering the game, as the bag shows it and as it leaves the map's effects.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class OwnCharacterLoadTests : IDisposable
{
    private const short Shirt = 1;
    private readonly LoginRoadFixture road = new();
    private readonly PanelPaintFixture fx = new();

    public OwnCharacterLoadTests()
    {
        ItemTemplates.clear();
        ItemTemplates.register(new ItemTemplate(Shirt, 0, 0, "Áo", "", 1, 0, 101, 71, false));
        GameScreen.instance.itemOptionTemplates = [new ItemOptionTemplate { id = 0, name = "Giáp +#" }];
        WorldEffectLists.clearAll();
    }

    public void Dispose()
    {
        WorldEffectLists.clearAll();
        ItemTemplates.clear();
        GameScreen.instance.itemOptionTemplates = [];
        fx.Dispose();
        road.Dispose();
    }

    /// <summary>−30/0 of a character wearing a shirt of armour <paramref name="worn"/>, with shirts of the armour values
    /// <paramref name="bag"/> in the bag and nothing in the box.</summary>
    private static IncomingMessage Load(int worn, params int[] bag)
    {
        var b = new PayloadBuilder().Byte(0).Int(7).Byte(0).Byte(0).Short(9).Utf("a").Byte(0).Byte(0).Long(0).Short(0).Short(0).Byte(0).Byte(0)
            .Long(0).Int(0).Int(0);
        b.Byte(1).Short(Shirt).Int(1).Utf("").Utf("").Byte(1).Byte(0).Int(worn);
        b.Byte(bag.Length);
        foreach (int armour in bag) b.Short(Shirt).Int(1).Utf("").Utf("").Byte(1).Byte(0).Int(armour);
        b.Byte(0).Short(0).Short(0).Short(0).Short(0).Byte(0).Int(0).Byte(0);
        return new IncomingMessage(-30, RecordStore.toSigned(b.ToArray()));
    }

    [Fact]
    public void ABagItemWeakerThanTheWornOneHasItsSecondLineInRedAndAStrongerOneInBlue()
    {
        LoginRoadFixture.Deliver(Load(12, 5, 20, 12));
        Panel panel = fx.Panel;
        panel.applyPaging(Character.myCharacter.bodyItems!.Length + Character.myCharacter.bag!.Length);
        fx.Clear();
        panel.paintBagList(fx.G);

        string FontOfDetail(string text) =>
            Assert.Single(fx.Hud.Texts(fx.FontOf), t => t.text == text && t.font != nameof(BitmapFont.fontRegularGreen2)).font;
        Assert.Equal(nameof(BitmapFont.fontRegularRed), FontOfDetail("Giáp +5"));
        Assert.Equal(nameof(BitmapFont.fontRegularBlue), FontOfDetail("Giáp +20"));
    }

    [Fact]
    public void TheLoadEndsTheEffectsOfTheMapBefore()
    {
        // the battlefield's close plays its effect over the map
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(20, b => b.Byte(0).Byte(2).Byte(1)));
        int Running() => WorldEffectLists.effectsFront.size() + WorldEffectLists.effectsMid1.size()
            + WorldEffectLists.effectsMid2.size() + WorldEffectLists.effectsBack.size();
        Assert.Equal(1, Running());
        LoginRoadFixture.Deliver(Load(12));
        Assert.Equal(0, Running());
    }
}
