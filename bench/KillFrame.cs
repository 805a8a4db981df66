using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the kill mode on a map of 40 monsters and 40 items, with the kill mode and picking on: the kill
/// step (the item scan, the nearest monster, the skill choice and the attack) and the automatic attack step, which
/// finds its focus beyond reach. The items all belong to another player, so no pick request goes out.
/// </summary>
[MemoryDiagnoser]
public class KillFrame
{
    private Monster[] monsters = [];

    [GlobalSetup]
    public void Setup()
    {
        GameCanvas.currentScreen = GameScreen.instance;
        Monster.templates = [new MonsterTemplate { templateId = 0, fullHp = 1000 }];
        Character me = Character.myCharacter;
        (me.x, me.y, me.charId, me.state) = (300, 200, 1, Character.StateStand);
        (me.hp, me.maxHp, me.mp, me.maxMp) = (1000, 1000, 1000, 1000);
        var skill = new Skill { coolDown = 500, rangeX = 20, template = new SkillTemplate { id = 0 } };
        me.skills = new ObjectVector();
        me.skills.addElement(skill);
        me.currentSkill = skill;
        GameScreen.keySkills[0] = GameScreen.touchSkills[0] = skill;
        (AutoKillConfig.autoKillOn, AutoKillConfig.pickWhileKilling, AutoAssistant.autoAttack) = (true, true, true);
        monsters = new Monster[40];
        for (int i = 0; i < 40; i++)
        {
            // the nearest stands 40 px away: within the kill mode's reach, beyond the automatic attack's
            monsters[i] = new Monster { mobId = i, x = 340 + i * 30, y = 200, hp = 500, status = Monster.STATE_STAND };
            MapScene.current.monstersInMap.addElement(monsters[i]);
            var item = new ItemMap(i, 10, 310 + i * 20, 200, 310 + i * 20, 200)
            {
                playerId = 99, template = new ItemTemplate(10, 1, 0, "i", "", 0, 0, 0, 0, false),
            };
            MapScene.current.itemsInMap.addElement(item);
        }
    }

    [Benchmark]
    public int KillStepAndAutoAttack()
    {
        Character me = Character.myCharacter;
        me.mobFocus = null;
        AutoKill.waiting = false;
        AutoKill.step();
        AutoAssistant.autoAttackStep();
        return me.mobFocus?.mobId ?? -1;
    }
}
