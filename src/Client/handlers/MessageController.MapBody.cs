/*
 * Reads the body of a map message and fills the current scene from it, then enters the map. The
 * header must be applied and the grid loaded beforehand, because positions are compared with the
 * map's pixel size and scaled by its tile size. Each section starts where the previous one stopped
 * reading, so every field has to be consumed even when its value is dropped or its entry is
 * skipped. The second argument of each fitCount call equals the smallest byte size of one entry,
 * and must change along with the entry's format.
 */
namespace Oriel;

// The body of the map information: the own position, gates, monsters, NPCs, items on the ground, decorations and
// effects, then the entry into the map.
public partial class MessageController
{
    /// <summary>
    /// Exceptions end here: the failure is logged and MapTravel is told, while whatever the body
    /// had already changed stays changed. The caller goes on with the trailer after either outcome.
    /// </summary>
    public void loadMapInfo(IncomingMessage msg)
    {
        try
        {
            readMapBody(msg.reader);
        }
        catch (Exception e)
        {
            Log.logError("LOI TAI LOADMAP INFO " + e.Message);
            MapTravel.onMapLoadFailed();
        }
    }

    private void readMapBody(MessageReader r)
    {
        var scene = MapScene.current;
        Character me = Character.myCharacter;
        // a new map may be told of the first hit again
        GameScreen.hitReported = false;
        // One short feeds all four fields, since the read is evaluated once and its value is
        // passed along the chain.
        me.x = me.savedX1 = me.savedX2 = me.startX = r.readShort();
        me.y = me.savedY1 = me.savedY2 = me.startY = r.readShort();
        Log.logTrace("head= " + me.head + " body= " + me.body + " left= " + me.leg + " x= " + me.x + " y= " + me.y + " chung toc= " + me.race);
        // Near a side edge the character is turned toward the map. With a width of 1000, x = 60
        // gives 1 and x = 950 gives -1; x = 500 keeps the former direction.
        if (me.x >= 0 && me.x <= 100) me.dir = 1;
        else if (me.x >= scene.pixelWidth - 100 && me.x <= scene.pixelWidth) me.dir = -1;

        // Twelve bytes is a gate with an empty text: four shorts, two booleans and the two-byte
        // text length.
        int gates = r.fitCount(r.readByte(), 12);
        Log.logTrace("vGo size= " + gates);
        GameScreen.infoLine.x = me.x - scene.cameraX;
        GameScreen.infoLine.y = me.y - scene.cameraY;
        for (int i = 0; i < gates; i++)
            _ = new Waypoint(r.readShort(), r.readShort(), r.readShort(), r.readShort(), r.readBoolean(), r.readBoolean(), r.readUTF());

        readMonsters(r, me);
        // Dropped, but it stands between the monsters and the NPC count and must be consumed.
        r.readByte();
        readNpcs(r, me);
        readGroundItems(r);
        readDecorations(r);

        // The old map's effects go before the entries are read, because parseMapEffect adds to
        // these collections.
        BackgroundEffect.effects.removeAllElements();
        DataEffects.effects.removeAllElements();
        Effect.mapIds.removeAllElements();
        int effects = r.fitCount(r.readShort(), 4);
        for (int i = 0; i < effects; i++) parseMapEffect(r.readUTF(), r.readUTF());

        // Two blocks without use here, triples of shorts and pairs of texts, are read through so
        // that the background type and the entry kind are found behind them.
        int skipped = r.fitCount(r.readShort(), 6);
        for (int i = 0; i < skipped * 3; i++) r.readShort();
        skipped = r.fitCount(r.readShort(), 4);
        for (int i = 0; i < skipped * 2; i++) r.readUTF();
        scene.backgroundType = r.readByte();
        // Runs once the scene's lists are filled, as it shows the game screen and points the task
        // guide at monsters and NPCs. The waiting flag is cleared afterwards, even when it returns
        // early for lack of tile flags.
        enterMapScreen(r.readByte());
        Character.waitingForMap = false;
        Log.logInfo("----------DA CHAY XONG LOAD INFO MAP");
    }

    private static void readMonsters(MessageReader r, Character me)
    {
        var scene = MapScene.current;
        // 31 bytes make one monster: six booleans, five single bytes, two longs and two shorts,
        // counting the isNewKind flag read after the constructor.
        int n = r.fitCount(r.readByte(), 31);
        Monster.mapTemplateIds.removeAllElements();
        scene.monstersInMap.removeAllElements();
        for (int i = 0; i < n; i++)
        {
            var mob = new Monster(i, r.readBoolean(), r.readBoolean(), r.readBoolean(), r.readBoolean(), r.readBoolean(),
                r.readByte(), r.readByte(), r.readLong(), r.readByte(), r.readLong(), r.readShort(), r.readShort(), r.readByte(), r.readByte());
            mob.isNewKind = r.readBoolean();
            // Monsters with a move type are spread by their index: i = 0 moves x by +10, i = 19 by
            // -9, and i = 20 by +10 again. Every third one, starting with the first, gets
            // direction -1.
            if (mob.getTemplate().moveType != 0)
            {
                mob.x += 10 - i % 20;
                mob.dir = i % 3 == 0 ? -1 : 1;
            }
            mob.ownedByChar = false;
            Monster shown = mob;
            // The replacement is built after the shift above, so it takes over the moved x. The
            // isNewKind flag wins over the template ids tested below it.
            if (mob.isNewKind) shown = new TableMonster(i, mob.x, mob.y, mob.templateId, mob.hp, mob.maxHp, mob.spawnInfo);
            else if (mob.templateId == 70) shown = new BigBoss(i, mob.x, mob.y, mob.templateId, mob.hp, mob.maxHp, mob.spawnLevel);
            else if (mob.templateId == 71) shown = new WalkingBoss(i, mob.x, mob.y, mob.templateId, mob.hp, mob.maxHp, mob.spawnLevel);
            else if (mob.templateId == 72) shown = new RangedBoss(i, mob.x, mob.y, mob.templateId, mob.hp, mob.maxHp, 3);
            scene.monstersInMap.addElement(shown);
        }
        Monster.dropUnusedTemplates();
        // The own pet went out with the cleared list, so it is put back 40 pixels above the
        // character, unless a monster with its id is already found.
        Monster? pet = me.petMob;
        if (pet != null && GameScreen.findMonster(pet.mobId) == null)
        {
            pet.x = me.x;
            pet.y = me.y - 40;
            scene.monstersInMap.addElement(pet);
        }
    }

    private static void readNpcs(MessageReader r, Character me)
    {
        var scene = MapScene.current;
        int n = r.fitCount(r.readByte(), 8);
        Log.logTrace("NPC size= " + n);
        // Without a task the values are -1 and 0, which hides the NPCs that depend on progress.
        int taskId = me.task?.taskId ?? -1, step = me.task?.step ?? 0;
        for (int i = 0; i < n; i++)
        {
            sbyte state = r.readByte();
            short x = r.readShort(), y = r.readShort();
            sbyte template = r.readByte();
            short avatar = r.readShort();
            // The skips come after all five reads, so the next entry stays aligned. The index
            // still advances: if entry 0 is skipped, the next NPC gets 1.
            if (template == 6) continue;
            // These three appear from task 7, step 2 onward; step 1 of task 7 still hides them.
            if (template is 7 or 8 or 9 && !(taskId > 7 || (taskId == 7 && step > 1))) continue;
            if (template == 16 && taskId <= 5) continue;
            // The tree is also kept in the scene, and its action request is sent at once. Unlike
            // other NPCs it keeps y as sent, without the 3 pixels added.
            if (template == 4)
            {
                var tree = new BeanTree(i, state, x, y, template, avatar);
                scene.beanTree = tree;
                GameService.instance().magicTreeAction(2);
                scene.npcsInMap.addElement(tree);
            }
            else scene.npcsInMap.addElement(new Npc(i, state, x, y + 3, template, avatar));
        }
    }

    private static void readGroundItems(MessageReader r)
    {
        int n = r.fitCount(r.readByte(), 12);
        Log.logTrace("item size = " + n);
        for (int i = 0; i < n; i++)
        {
            short itemMapId = r.readShort(), template = r.readShort(), x = r.readShort(), y = r.readShort();
            int owner = r.readInt();
            // Only owner -2 carries one more short, making that entry 14 bytes instead of 12.
            short extra = owner == -2 ? r.readShort() : (short)0;
            // An item id already on the map keeps its existing object; the entry is read but not
            // added twice.
            if (GameScreen.findItem(itemMapId) == null) MapScene.current.itemsInMap.addElement(new ItemMap(owner, itemMapId, template, x, y, extra));
        }
    }

    /// <summary>The map's decorations, present on ordinary maps only; their pictures are keyed by image id.</summary>
    private static void readDecorations(MessageReader r)
    {
        var scene = MapScene.current;
        scene.bgItems.removeAllElements();
        if (Graphics.zoom == 1) BackgroundItem.forgetAllImages();
        // Returns without reading, so the effect count must then follow directly in the payload.
        // The list was emptied above, so no decorations of the former map remain.
        if (!GameCanvas.showDecorations || scene.mapId is 45 or 46 or 47 or 48) return;
        int n = r.fitCount(r.readShort(), 6);
        var used = new HashSet<string>();
        for (int i = 0; i < n; i++)
        {
            short number = r.readShort(), column = r.readShort(), row = r.readShort();
            if (scene.findBgItemTemplate(number) is not BackgroundItem t) continue;
            // The position arrives in cells and is stored in pixels: column 5 with a tile size of
            // 24 gives x = 120. The template's own x and y become the offset dx and dy.
            var d = new BackgroundItem
            {
                templateId = t.templateId, imageId = t.imageId, layer = t.layer, dx = t.x, dy = t.y,
                x = column * scene.tileSize, y = row * scene.tileSize,
            };
            if (scene.bgItemRepeats(d.templateId)) d.transform = i % 2 == 1 && scene.mapId != 45 ? Graphics.TRANSFORM_FLIP_H : 0;
            used.Add(d.imageId.ToString());
            BackgroundItem.ensureImage(d.imageId);
            d.prepareImage();
            scene.bgItems.addElement(d);
        }
        // Drops pictures this map does not use. With image 12 in use, "12" and keys starting with
        // "12blend" stay, while "120" goes unless it is used itself. The keys are copied first so
        // that the cache may change during the loop.
        foreach (string key in BackgroundItem.imageCache.Keys.ToArray())
            if (!used.Contains(key) && !used.Any(u => key.StartsWith(u + "blend", StringComparison.Ordinal)))
                BackgroundItem.forgetImage(key);
    }

    /// <summary>One effect entry of the map: "eff" places a sprite effect, "beff" starts a background effect. An
    /// entry whose value is not that list of numbers is skipped.</summary>
    public static void parseMapEffect(string key, string value)
    {
        if (key == "eff")
        {
            string[] parts = value.Split('.');
            if (parts.Length < 4) return;
            var v = new int[parts.Length];
            for (int i = 0; i < parts.Length; i++)
                if (!tryParseInt(parts[i], out v[i])) return;
            var e = new Effect(v[0], v[1], v[2], v[3], v.Length >= 5 ? v[4] : -1, v.Length >= 6 ? v[5] : 1);
            if (v.Length >= 7) e.playMode = v[6];
            if (v.Length >= 8) e.loopStart = v[7];
            if (v.Length >= 9) e.loopEnd = v[8];
            DataEffects.addEffect(e);
        }
        else if (key == "beff")
        {
            if (tryParseInt(value, out int kind)) BackgroundEffect.addEffect(kind);
        }
    }

    /// <summary>
    /// Accepts digits with an optional leading sign, whatever the device's culture: "-1" parses,
    /// while "" and " 1" fail.
    /// </summary>
    private static bool tryParseInt(string s, out int v) =>
        int.TryParse(s, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out v);
}
