namespace SlotKnight.Game.Core.Save;

/// <summary>One owned gear item. Within its kind's list an item is the pair part id and star grade; copies stack in <see cref="count"/>.</summary>
public sealed class MyParts
{
    public bool isEquipped;
    public bool isNew;
    public bool islocked;
    public string partKind = "";
    public int count;
    public int partID;
    public int partGrade;
    public int partLV;
    public bool isSellable;

    public MyParts() { }

    public MyParts(bool isEquipped, bool isNew, bool islocked, string partKind, int count, int partID, int partGrade, int partLV, bool isSellable)
    {
        this.isEquipped = isEquipped;
        this.isNew = isNew;
        this.islocked = islocked;
        this.partKind = partKind;
        this.count = count;
        this.partID = partID;
        this.partGrade = partGrade;
        this.partLV = partLV;
        this.isSellable = isSellable;
    }
}
