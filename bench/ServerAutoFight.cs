using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One step of the fight the server switched on: 60 monsters of which only the last stands, a focused monster, full
/// HP and mana, a bag of 40 items with a bean at the end, and 12 skills of which the last has the longest cooldown.
/// </summary>
[MemoryDiagnoser]
public class ServerAutoFight
{
    private Character me = null!;
    private Monster target = null!;

    [GlobalSetup]
    public void Setup()
    {
        Character.clearMyCharacter();
        me = Character.myCharacter;
        (me.x, me.y, me.hp, me.maxHp, me.mp, me.maxMp) = (500, 280, 1000, 1000, 1000, 1000);
        me.bag = new Item?[40];
        for (int i = 0; i < 40; i++)
            me.bag[i] = new Item { template = new ItemTemplate((short)i, (sbyte)(i == 39 ? 6 : 1), 0, "x", "", 1, 0, 0, 0, false) };
        GameScreen.clearMapObjects();
        for (int i = 0; i < 60; i++)
            MapScene.current.monstersInMap.addElement(new Monster { mobId = i, x = 400 + i, y = 280, status = i == 59 ? 2 : 1, hp = 100 });
        target = (Monster)MapScene.current.monstersInMap.elementAt(59)!;
        for (int i = 0; i < 12; i++)
            GameScreen.touchSkills[i] = new Skill
            {
                template = new SkillTemplate { id = (sbyte)(i + 1), manaMode = i % 3 }, mpCost = 10, coolDown = 100 * (i + 1),
            };
        GameCanvas.isTouch = true;
        GameScreen.autoPlay = true;
        GameCanvas.gameTick = 1;
    }

    [Benchmark]
    public object? Step()
    {
        me.mobFocus = target;
        GameScreen screen = GameScreen.instance;
        screen.updateServerAutoFight();
        GameScreen.markerCooldown = 0;
        return me.mobFocus;
    }
}
