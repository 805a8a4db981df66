namespace Oriel;

/// <summary>Stand-ins for the panel members the main panel's tabs and the pupil panel call, built elsewhere.</summary>
public partial class Panel
{
    /// <summary>Asks for the pupil's data and shows the pupil panel, the bag beside it on a wide screen.</summary>
    public void openPupilWithBag()
    {
        WaitIndicator.show();
        service.requestPetInfo();
        service.requestPetStatus();
        openingFrames = 20;
        if (wideScreen)
        {
            var side = GameCanvas.panel2 = new Panel();
            side.tabLabelsByType[TYPE_BODY] = [[""]];
            side.openBagBeside();
            side.showPanel();
        }
        else tabLabelsByType[TYPE_PUPIL] = TextResources.text108;
        if (GameCanvas.panel is not { } main) return;
        main.setupPupilPanel();
        main.showPanel();
    }

    public void setupPupilPanel()
    {
        type = TYPE_PUPIL;
        string[][] tabs = TextResources.text108;
        tabLabelsByType[TYPE_PUPIL] = GameCanvas.panel2 != null ? tabs[..Math.Min(3, tabs.Length)] : tabs;
        pupilCommands = Character.myCharacter.race == 1
            ? new[] { "Đi theo", "Bảo vệ", "Tấn công", "Về nhà", "Hợp thể", "Hợp thể vĩnh viễn" }
            : new[] { "Đi theo", "Bảo vệ", "Tấn công", "Về nhà", "Hợp thể" };
        setupPanel(2);
        sizeTab();
    }
}
