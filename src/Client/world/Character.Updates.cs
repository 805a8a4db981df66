namespace Oriel;

// Values the server's character updates keep on a character.
public partial class Character
{
    /// <summary>Money waiting in the purse; the server moves it into <see cref="gold"/>.</summary>
    public long purseGold;
    /// <summary>The revived character's second state value.</summary>
    public int statusSub;
    /// <summary>The value a command for this character sends with its request.</summary>
    public int infoKey;

    /// <summary>The display texts of the gold and the two gem balances.</summary>
    public void setMoneyTexts()
    {
        goldText = NumberText.formatThousands(gold);
        gemsText = NumberText.formatThousands(gems);
        secondGemsText = NumberText.formatThousands(secondGems);
    }

    /// <summary>True in the fight modes that make a character an enemy (3 and 4).</summary>
    public bool hasEnemyPkType() => pkType is 3 or 4;

    /// <summary>Flash of the HP and mana bars after a heal; nothing is drawn for it yet.</summary>
    public void flashBars() { }
}
