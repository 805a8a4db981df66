namespace Oriel;

// The timed features that keep the player going: revival, beans asked for, given and harvested, the capsule key and
// the maps where the zone list is not refreshed.
public partial class AutoAssistant
{
    public const int ReviveEvery = 300, AskBeansEvery = 35000, GiveBeansEvery = 500, BeanChestFull = 19;
    public const int BeanType = 6, BeanKeeperNpc = 4;

    public static long reviveTime, askBeansTime, giveBeansTime;

    private static readonly short[] CapsuleTemplates = [193, 194];

    private static readonly string[] RefreshExcludedNames =
    [
        "Cổng phi thuyền", "Phòng chờ", "Thánh địa Ostrel", "Thần điện", "Rừng Torvel", "Tháp Torvel", "Phòng chỉ huy",
        "Đấu trường", "Hành tinh Delmar", "Hành tinh Ostrel", "Lãnh địa bang hội",
    ];

    private static readonly string[] RefreshExcludedParts = ["Nhà", "Cửa Ải", "Trại độc nhãn", "Tường thành", "Tầng"];

    /// <summary>Every frame while <see cref="reviveOn"/>: a dead player asks to revive, at most every 300 ms.</summary>
    public static void reviveStep()
    {
        if (!reviveOn) return;
        Character me = Character.myCharacter;
        if (me.hp > 0 && !me.isDead) return;
        if (due(ref reviveTime, ReviveEvery, SystemServices.nowMillis())) GameService.instance().reviveWithGems();
    }

    /// <summary>While <see cref="askBeansOn"/>: the clan's bean request, every 35 s.</summary>
    public static void askBeansStep()
    {
        if (askBeansOn && due(ref askBeansTime, AskBeansEvery, SystemServices.nowMillis()))
            GameService.instance().clanMessage(1, "", -1);
    }

    /// <summary>Gives a bean to the first open request of another clan member; acts at most every 500 ms.</summary>
    public static void giveBeansStep()
    {
        if (!giveBeansOn || !due(ref giveBeansTime, GiveBeansEvery, SystemServices.nowMillis())) return;
        string own = Character.myCharacter.name;
        ObjectVector messages = ClanMessage.messages;
        for (int i = 0; i < messages.size(); i++)
        {
            if (messages.elementAt(i) is not ClanMessage m || m.requested == 0 || m.senderName == own
                || m.received == m.requested) continue;
            GameService.instance().donateForClanMessage(m.id);
            return;
        }
    }

    /// <summary>At home: beans go to the chest while it holds few, and the tree's keeper is asked for the harvest.</summary>
    public static void harvestBeansStep()
    {
        var scene = MapScene.current;
        if (scene.mapId is < 21 or > 23) return;
        Character me = Character.myCharacter;
        int sum = 0;
        foreach (Item? it in me.box ?? [])
            if (it?.template?.type == BeanType) sum += it.quantity;
        GameService service = GameService.instance();
        bool few = sum <= BeanChestFull;
        if (few && GameCanvas.gameTick % 200 == 0)
        {
            Item?[] bag = me.bag ?? [];
            for (int i = 0; i < bag.Length; i++)
                if (bag[i]?.template?.type == BeanType) service.moveItem(1, i);
        }
        bool ripe = scene.beanTree is { beanCount: > 0 } && GameScreen.beanCount < 10;
        if (ripe || few && GameCanvas.gameTick % 100 == 0)
        {
            service.openNpcMenu(BeanKeeperNpc);
            service.confirmNpcMenu(BeanKeeperNpc, 0);
        }
    }

    /// <summary>Key 'c': uses the first capsule of the bag.</summary>
    public static void useCapsule()
    {
        Item?[] bag = Character.myCharacter.bag ?? [];
        for (int i = 0; i < bag.Length; i++)
        {
            if (bag[i]?.template is not { } t || Array.IndexOf(CapsuleTemplates, t.id) < 0) continue;
            GameService.instance().useItem(0, 1, i, -1);
            return;
        }
        notice("Không có Capsule");
    }

    /// <summary>The maps where the zone list is not refreshed.</summary>
    public static bool isRefreshExcluded(string mapName)
    {
        if (Array.IndexOf(RefreshExcludedNames, mapName) >= 0) return true;
        foreach (string part in RefreshExcludedParts)
            if (mapName.Contains(part, StringComparison.Ordinal)) return true;
        return false;
    }
}
