namespace Oriel;

/// <summary>A player character of the world. Its members live in one file per topic (Character.Topic.cs).</summary>
public partial class Character : MapObject
{
    public Character()
    {
        skills = new ObjectVector();
        buffs = new ObjectVector();
        focusCandidates = new ObjectVector();
        moveQueue = new ObjectVector();
        effects = new ObjectVector("vEff");
        fightSkills = new ObjectVector();
        handlerListA = new ObjectVector();
        handlerListB = new ObjectVector();
    }

    public int getX() => x;
    public int getY() => y;
    public int getWidth() => 24;
    public int getHeight() => 32;
    public void stopMoving() { }
    public bool isUnselectable() => false;
}
