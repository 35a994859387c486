using SlotKnight.Engine.Core;
using SlotKnight.Game.Core.Save;

namespace SlotKnight.Game.Gui;

/// <summary>The "new" marks and the first tutorial window. Completed with the notices and settings work.</summary>
public sealed class NewNotiManager : Behaviour
{
    public static NewNotiManager Instance => World.Current.Singleton<NewNotiManager>("NewNotiManager");

    /// <summary>The pointing finger on the boss call button. Completed with the notices and settings work.</summary>
    public GameObject? newMark_Finger_Boss;
    /// <summary>On the mission button: a try battle is open or a reached stage's reward waits.</summary>
    public GameObject? newMark_Mission;

    protected override void Start() => NewMark_ShowHide("Mission");

    /// <summary>Updates the marks of one type; a type without marks does nothing.</summary>
    public void NewMark_ShowHide(string type)
    {
        switch (type)
        {
            case "Mission":
                newMark_Mission?.SetActive(IsMissionWaiting(SaveData.Instance.myAccount));
                break;
        }
    }

    /// <summary>Some stage offers a try battle (its three sub-stages cleared, beaten once or twice) or holds a reward it can pay now.</summary>
    public static bool IsMissionWaiting(MyAccount a)
    {
        var stages = Core.Tables.JsonLoader.Instance.tStage;
        for (int k = 0; k < a.myMissionList.Count && k < stages.Count; k++)
        {
            var m = a.myMissionList[k];
            if (m.subClearNum == 3 && m.bossClearNum is 1 or 2) return true;
            if (k > a.crtStageID) continue;
            var row = stages[k];
            if ((row.isCheckGem && !m.isStageGemRewaded) || (row.isCheckBox && !m.isStageBoxRewaded)) return true;
        }
        return false;
    }
}
