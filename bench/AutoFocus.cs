using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One automatic focus search of the own character over 60 monsters, 30 other players, 20 items and 10 NPCs, all
/// inside its boxes, on an odd frame with no hand-picked focus.
/// </summary>
[MemoryDiagnoser]
public class AutoFocus
{
    private Character me = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameCanvas.width = GameScreen.viewWidth = 512;
        GameCanvas.height = GameScreen.viewHeight = 300;
        Character.clearMyCharacter();
        me = Character.myCharacter;
        (me.x, me.y) = (500, 280);
        me.currentSkill = new Skill { template = new SkillTemplate { type = 1 }, rangeX = 60, rangeY = 40 };
        GameScreen.clearMapObjects();
        for (int i = 0; i < 60; i++) MapScene.current.monstersInMap.addElement(new Monster { mobId = i, x = 440 + 2 * i, y = 280 - i % 20, status = 5 });
        for (int i = 0; i < 30; i++) MapScene.current.charsInMap.addElement(new Character { charId = i, x = 450 + 3 * i, y = 275, state = 1 });
        for (int i = 0; i < 20; i++) MapScene.current.itemsInMap.addElement(new ItemMap(-1, (short)i, (short)0, 460 + 4 * i, 282, (short)0));
        for (int i = 0; i < 10; i++) MapScene.current.npcsInMap.addElement(new Npc(i, 0, 430 + 14 * i, 290, 3, 0));
    }

    [Benchmark]
    public object? Search()
    {
        GameCanvas.gameTick = 1;
        Character.focusChanged = false;
        me.clearFocus();
        me.autoFocus();
        return me.mobFocus;
    }
}
