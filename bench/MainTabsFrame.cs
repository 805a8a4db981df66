/*
 * Measures three tabs of one Panel from hand-built character data. Setup gives the player a task
 * and a skill class, and the pupil a few skills from the same templates. Each benchmark paints one
 * tab and resets the shared Graphics afterwards; the task tab also advances the game tick.
 */
using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of each of the main panel's busiest tabs: the task text with its steps, the skills tab of a class of
/// eight skills, and the pupil's stats with its skills, painted to a renderer that only counts.
/// </summary>
[MemoryDiagnoser]
public class MainTabsFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly Panel panel = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, false);
        Character me = Character.myCharacter;
        me.task = new TaskInfo(5, 2, "Tìm ngọc rồng", "Hãy đến gặp trưởng làng để nhận thưởng",
            ["Đi tới làng", "Hạ 10 quái", "Nhặt ngọc", null!, "Về làng"], [-1, 10, 3, -1, -1], 1, []);
        // ToArray runs the query once, so the class, the player's skills and the pupil's slots
        // refer to the same template objects.
        var templates = Enumerable.Range(0, 8).Select(k =>
        {
            var t = new SkillTemplate { id = (sbyte)k, name = "Chiêu " + k, maxPoint = 7, type = k == 3 ? 4 : 1, damageInfo = "#" };
            // Built after the template because each of the seven levels points back to it; level 7
            // needs 8,750,000.
            t.skills = [.. Enumerable.Range(1, 7).Select(l => new Skill { template = t, point = l, learnNeed = 1250000L * l })];
            return t;
        }).ToArray();
        me.skillClass = new CharacterClass { classId = 1, templates = templates };
        // Template k is held at level k + 1, giving levels 1 to 6, while templates 6 and 7 stay
        // unlearned.
        for (int k = 0; k < 6; k++) me.skills.addElement(templates[k].skills[k % 7]);
        (me.hpBase, me.mpBase, me.damageBase, me.armourBase, me.critical, me.hpPerUpgrade) = (5000, 4000, 100, 10, 2, 20);
        Panel.infoText = "Nội tại: tăng 10% sát thương chí mạng";
        Character pupil = Character.myPupil;
        (pupil.hpBase, pupil.criticalBase) = (5000, 2);
        // Index 1 is level 2 and index 0 is level 1; the third slot has no template, just its
        // locked text.
        pupil.skillSlots = [templates[0].skills[1], templates[1].skills[0], new Skill { lockedText = "Mở ở cấp 2" }];
        (panel.listX, panel.listY, panel.listWidth, panel.listHeight, panel.rowHeight) = (2, 80, 236, 204, 30);
        panel.selected = 2;
    }

    [Benchmark]
    public void TaskTab()
    {
        GameCanvas.gameTick++;
        panel.paintTaskTab(g);
        g.reset();
    }

    [Benchmark]
    public void SkillsTab()
    {
        panel.paintSkillTab(g);
        g.reset();
    }

    [Benchmark]
    public void PupilStats()
    {
        panel.paintPupilStats(g);
        g.reset();
    }
}
