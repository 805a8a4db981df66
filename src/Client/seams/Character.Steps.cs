namespace Oriel;

/// <summary>Stand-in: the skill, charge, link, buff and mount steps the frame update calls.</summary>
public partial class Character
{
    public bool linking;
    public Character? linkChar;
    public Monster? linkMob;
    public int linkEffectKind;
    public bool specialActive;
    public long specialUntil;

    public void specialStep() { }
    public void chargeHoldStep() { }
    public void chargeRiseStep() { }
    public void resetCharge() => chargingHold = chargingRise = false;
    public void skillStep() { }
    public void attackSoundStep() { }
    public void homingStep() { }
    public void processHits() { }
    public void endLink() => linking = false;
}
