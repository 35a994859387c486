/*
 * Loads the game's tables in two phases when the loader wakes: every text is read and checked into
 * a plain list first, and only when all have passed are the lists published into the table fields.
 * A text set on the loader before Awake replaces the shipped file of that table. If a table breaks
 * a rule, the failure is logged, kept and thrown, and every later use of Instance throws it again.
 * The LoadJson methods fill one table at a time by the same reading and checking, but only while
 * that table is empty.
 */
using System.Runtime.ExceptionServices;
using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Core.Tables;

/// <summary>
/// Holds the fourteen game tables, parsed once when the loader is created. Readers take rows straight
/// from the tables: <c>JsonLoader.Instance.tStage[id]</c>, <c>tBetting.Count</c>.
/// </summary>
public sealed partial class JsonLoader : Behaviour
{
    // The table texts, as the scene hands them over; a text left unset is the file shipped with the game.
    public string? txtStage;
    public string? txtAccerssory;
    public string? txtCloak;
    public string? txtGlove;
    public string? txtHelmet;
    public string? txtShield;
    public string? txtWeapon;
    public string? txtBalance;
    public string? txtBetting;
    public string? txtChance_Symbol;
    public string? txtChance_Gacha;
    public string? txtChance_Part;
    public string? txtEventClova;
    public string? txtShop;

    /// <summary>
    /// The table objects exist, empty, from construction and are filled in place by Publish, so a
    /// reference taken early sees the rows later. The file name given here both selects the shipped
    /// file and names the table in errors, and the lambda supplies the key each row is stored
    /// under.
    /// </summary>
    public readonly GameTable<Stat_Stage> tStage = new("Stage.json", r => r.ID);
    public readonly GameTable<Stat_Parts> tPartRing = new("Part_Accessory.json", r => r.ID);
    public readonly GameTable<Stat_Parts> tPartCloak = new("Part_Cloak.json", r => r.ID);
    public readonly GameTable<Stat_Parts> tPartGlove = new("Part_Glove.json", r => r.ID);
    public readonly GameTable<Stat_Parts> tPartHelmet = new("Part_Helmet.json", r => r.ID);
    public readonly GameTable<Stat_Parts> tPartShield = new("Part_Shield.json", r => r.ID);
    public readonly GameTable<Stat_Parts> tPartWeapon = new("Part_Weapon.json", r => r.ID);
    public readonly GameTable<Stat_Balance> tBalance = new("Balance.json", r => r.ID);
    public readonly GameTable<Stat_Betting> tBetting = new("Betting.json", r => r.ID);
    public readonly GameTable<Stat_SymbolChance> tChanceSymbol = new("Chance_Symbol.json", r => r.ID);
    public readonly GameTable<Stat_GachaChance> tChanceGacha = new("Chance_Gacha.json", r => r.ID);
    public readonly GameTable<Stat_ChancePart> tChancePart = new("Chance_Part.json", r => r.ID);
    public readonly GameTable<Stat_EventClova> tEventClova = new("Event_Clova.json", r => r.ID);
    public readonly GameTable<Stat_Shop> tShop = new("Shop.json", r => r.ID);

    /// <summary>
    /// Null unless a table failed in Awake; once set, nothing in this class clears it.
    /// </summary>
    ExceptionDispatchInfo? loadFailure;

    /// <summary>The loader of the current world. A loader whose tables failed keeps failing, so no reader runs on empty tables.</summary>
    public static JsonLoader Instance
    {
        get
        {
            var loader = World.Current.Singleton<JsonLoader>("JsonLoader");
            // Throwing through the captured info keeps the stack trace of the first failure, so
            // the error still points at the table that broke rather than at whichever reader asked
            // next.
            loader.loadFailure?.Throw();
            return loader;
        }
    }

    /// <summary>
    /// Registration comes before loading, so a duplicate loader destroys itself without parsing
    /// anything, and a loader that fails afterwards is already registered for Instance to find and
    /// report.
    /// </summary>
    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            Destroy(gameObject);
            return;
        }
        try
        {
            LoadAll();
        }
        catch (GameTableException e)
        {
            world.Log.Error("테이블 로드 실패: " + e.Message);
            // Recorded before the rethrow, because the throw ends this Awake while the loader
            // stays registered with empty tables.
            loadFailure = ExceptionDispatchInfo.Capture(e);
            throw;
        }
    }

    void LoadAll()
    {
        // Every table is read and checked before any is published, so a bad file leaves all of them empty.
        var stage = Read_Stage(txtStage ?? Shipped(tStage));
        // The last two arguments of the gear reads are the fewest rows accepted and whether the
        // value column is damage. Accessories and shields have no minimum, cloaks, gloves and
        // helmets need one row, and weapons need two and are the only kind checked as damage.
        // LoadJson methods repeat these values, so change both places together.
        var accessory = Read_Parts<PartAccessoryClass>(tPartRing, txtAccerssory ?? Shipped(tPartRing), w => w.Data, 0, false);
        var cloak = Read_Parts<PartCloakClass>(tPartCloak, txtCloak ?? Shipped(tPartCloak), w => w.Data, 1, false);
        var glove = Read_Parts<PartGloveClass>(tPartGlove, txtGlove ?? Shipped(tPartGlove), w => w.Data, 1, false);
        var helmet = Read_Parts<PartHelmetClass>(tPartHelmet, txtHelmet ?? Shipped(tPartHelmet), w => w.Data, 1, false);
        var shield = Read_Parts<PartShieldClass>(tPartShield, txtShield ?? Shipped(tPartShield), w => w.Data, 0, false);
        var weapon = Read_Parts<PartWeaponClass>(tPartWeapon, txtWeapon ?? Shipped(tPartWeapon), w => w.Data, 2, true);
        var balance = Read_Balance(txtBalance ?? Shipped(tBalance));
        var betting = Read_Betting(txtBetting ?? Shipped(tBetting));
        var symbol = Read_ChanceSymbol(txtChance_Symbol ?? Shipped(tChanceSymbol));
        var gacha = Read_ChanceGacha(txtChance_Gacha ?? Shipped(tChanceGacha));
        var part = Read_ChancePart(txtChance_Part ?? Shipped(tChancePart));
        var clova = Read_EventClova(txtEventClova ?? Shipped(tEventClova));
        var shop = Read_Shop(txtShop ?? Shipped(tShop));
        // Works on the lists because the tables themselves are still empty here. It needs both
        // stage and bet rows, so it must follow both reads, and it must precede the first Publish
        // to keep a mismatch from leaving some tables filled.
        TableRules.Check_StageBets(tStage, stage, betting);

        // From here on the rows are only stored. Publish adds them by ID to a dictionary, which
        // rejects a repeated key, so IDs must be unique by this point.
        tStage.Publish(stage);
        tPartRing.Publish(accessory);
        tPartCloak.Publish(cloak);
        tPartGlove.Publish(glove);
        tPartHelmet.Publish(helmet);
        tPartShield.Publish(shield);
        tPartWeapon.Publish(weapon);
        tBalance.Publish(balance);
        tBetting.Publish(betting);
        tChanceSymbol.Publish(symbol);
        tChanceGacha.Publish(gacha);
        tChancePart.Publish(part);
        tEventClova.Publish(clova);
        tShop.Publish(shop);
    }

    /// <summary>The gear table of a kind ("Weapon", "Helmet", "Glove", "Cloak"), or null for any other text.</summary>
    public GameTable<Stat_Parts>? PartTable(string partKind) => partKind switch
    {
        PartKinds.Weapon => tPartWeapon,
        PartKinds.Helmet => tPartHelmet,
        PartKinds.Glove => tPartGlove,
        PartKinds.Cloak => tPartCloak,
        _ => null,
    };

    /// <summary>
    /// Called only on the right of ??, so the shipped file is not opened when the scene has
    /// supplied a text.
    /// </summary>
    static string Shipped<TRow>(GameTable<TRow> table) where TRow : class => GameDataFiles.Read(table.fileName);

    // Each single-table load is a no-op once its table holds rows. The rules that tie the stage table
    // to the bet table are checked only when the loader loads everything.

    public void LoadJson_Stage(string jsonFileText)
    {
        // With rows already present the text is not even parsed, so a bad text goes unnoticed
        // then. On an empty table, a failed read or check throws to the caller before Publish
        // runs, leaving the table empty and loadFailure untouched.
        if (tStage.Count == 0) tStage.Publish(Read_Stage(jsonFileText));
    }

    public void LoadJson_PartAccessory(string jsonFileText)
    {
        if (tPartRing.Count == 0) tPartRing.Publish(Read_Parts<PartAccessoryClass>(tPartRing, jsonFileText, w => w.Data, 0, false));
    }

    public void LoadJson_PartCloak(string jsonFileText)
    {
        if (tPartCloak.Count == 0) tPartCloak.Publish(Read_Parts<PartCloakClass>(tPartCloak, jsonFileText, w => w.Data, 1, false));
    }

    /// <summary>The glove table.</summary>
    public void LoadJson_PartClove(string jsonFileText)
    {
        if (tPartGlove.Count == 0) tPartGlove.Publish(Read_Parts<PartGloveClass>(tPartGlove, jsonFileText, w => w.Data, 1, false));
    }

    public void LoadJson_PartHelmet(string jsonFileText)
    {
        if (tPartHelmet.Count == 0) tPartHelmet.Publish(Read_Parts<PartHelmetClass>(tPartHelmet, jsonFileText, w => w.Data, 1, false));
    }

    public void LoadJson_PartShield(string jsonFileText)
    {
        if (tPartShield.Count == 0) tPartShield.Publish(Read_Parts<PartShieldClass>(tPartShield, jsonFileText, w => w.Data, 0, false));
    }

    public void LoadJson_PartWeapon(string jsonFileText)
    {
        // Same minimum of two rows and damage check as in LoadAll.
        if (tPartWeapon.Count == 0) tPartWeapon.Publish(Read_Parts<PartWeaponClass>(tPartWeapon, jsonFileText, w => w.Data, 2, true));
    }

    public void LoadJson_Balance(string jsonFileText)
    {
        if (tBalance.Count == 0) tBalance.Publish(Read_Balance(jsonFileText));
    }

    public void LoadJson_Betting(string jsonFileText)
    {
        if (tBetting.Count == 0) tBetting.Publish(Read_Betting(jsonFileText));
    }

    public void LoadJson_ChanceSymbol(string jsonFileText)
    {
        if (tChanceSymbol.Count == 0) tChanceSymbol.Publish(Read_ChanceSymbol(jsonFileText));
    }

    public void LoadJson_ChanceGacha(string jsonFileText)
    {
        if (tChanceGacha.Count == 0) tChanceGacha.Publish(Read_ChanceGacha(jsonFileText));
    }

    public void LoadJson_ChancePart(string jsonFileText)
    {
        if (tChancePart.Count == 0) tChancePart.Publish(Read_ChancePart(jsonFileText));
    }

    public void LoadJson_EventClova(string jsonFileText)
    {
        if (tEventClova.Count == 0) tEventClova.Publish(Read_EventClova(jsonFileText));
    }

    public void LoadJson_Shop(string jsonFileText)
    {
        if (tShop.Count == 0) tShop.Publish(Read_Shop(jsonFileText));
    }

    /// <summary>
    /// The typed lambda parameter is what tells the compiler which wrapper class to parse the file
    /// into; the row type follows from the table. The other Read methods work the same way.
    /// </summary>
    List<Stat_Stage> Read_Stage(string text) => ReadChecked(tStage, text, (StageClass w) => w.Data, TableRules.Check_Stage);

    /// <summary>A gear table; <paramref name="atLeast"/> rows where the game hands out fixed part ids, and a weapon's value is its damage.</summary>
    static List<Stat_Parts> Read_Parts<TWrapper>(GameTable<Stat_Parts> table, string text, Func<TWrapper, List<Stat_Parts>> data, int atLeast, bool valueDealsDamage)
        => ReadChecked(table, text, data, (t, rows) => TableRules.Check_Parts(t, rows, atLeast, valueDealsDamage));

    /// <summary>Reads a table's rows and checks its own rules; nothing is published here.</summary>
    static List<TRow> ReadChecked<TRow, TWrapper>(GameTable<TRow> table, string text, Func<TWrapper, List<TRow>> data, Action<GameTable<TRow>, List<TRow>> check) where TRow : class
    {
        // The check receives the table along with the rows because the table is still empty and
        // serves to identify which file is being judged.
        var rows = TableReader.Read(table, text, data);
        check(table, rows);
        return rows;
    }

    List<Stat_Balance> Read_Balance(string text) => ReadChecked(tBalance, text, (BalanceClass w) => w.Data, TableRules.Check_Balance);

    List<Stat_Betting> Read_Betting(string text) => ReadChecked(tBetting, text, (BettingClass w) => w.Data, TableRules.Check_Betting);

    List<Stat_SymbolChance> Read_ChanceSymbol(string text) => ReadChecked(tChanceSymbol, text, (ChanceSymbolClass w) => w.Data, TableRules.Check_ChanceSymbol);

    List<Stat_GachaChance> Read_ChanceGacha(string text) => ReadChecked(tChanceGacha, text, (ChanceGachaClass w) => w.Data, TableRules.Check_ChanceGacha);

    List<Stat_ChancePart> Read_ChancePart(string text) => ReadChecked(tChancePart, text, (ChancePartClass w) => w.Data, TableRules.Check_ChancePart);

    List<Stat_EventClova> Read_EventClova(string text) => ReadChecked(tEventClova, text, (EventCloavaClass w) => w.Data, TableRules.Check_EventClova);

    List<Stat_Shop> Read_Shop(string text) => ReadChecked(tShop, text, (ShopClass w) => w.Data, TableRules.Check_Shop);
}
