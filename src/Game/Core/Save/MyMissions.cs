namespace SlotKnight.Game.Core.Save;

/// <summary>Progress on one stage; the record holds one at the index of each stage id.</summary>
public sealed class MyMissions
{
    public int subClearNum;
    public int bossClearNum;
    public bool isStageGemRewaded;
    public bool isStageBoxRewaded;

    public MyMissions() { }

    public MyMissions(int subClearNum, int bossClearNum, bool isStageGemRewaded, bool isStageBoxRewaded)
    {
        this.subClearNum = subClearNum;
        this.bossClearNum = bossClearNum;
        this.isStageGemRewaded = isStageGemRewaded;
        this.isStageBoxRewaded = isStageBoxRewaded;
    }
}
