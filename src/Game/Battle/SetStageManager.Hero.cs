/*
 * Dresses the hero from the saved account and from the gear window's choice. Set_Spawn_Player
 * resets the body, links its animator and attach points, then rebuilds the look slot by slot;
 * EquipPart changes one slot and records it in the account. Both go through Wear, which keeps each
 * model it makes in an array indexed by part id, so changing gear hides and shows models instead
 * of destroying them.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Presentation;
using SlotKnight.Game.Presentation.Looks;

namespace SlotKnight.Game.Battle;

public sealed partial class SetStageManager
{
    /// <summary>
    /// Local angles in degrees, applied to a helmet model once, when Wear makes it.
    /// </summary>
    static readonly Vector3 HelmetTurn = new(0f, 0f, 90f);

    /// <summary>Places the hero and shows the models of the equipped gear.</summary>
    public void Set_Spawn_Player()
    {
        var account = Account;
        var prefabs = PrefabsList.Instance;
        var container = heroContainer.transform;
        container.localPosition = new Vector3(0f, 0f, -5f);
        container.localEulerAngles = Vector3.Zero;

        // The body is made on the first call only; later calls reuse it and just reset its place,
        // turn and size.
        if (instance_Body == null)
            instance_Body = prefabs.prefabHeroBody.Instantiate(container.position, container.rotation, container);
        instance_Body.transform.localPosition = Vector3.Zero;
        instance_Body.transform.localRotation = Quaternion.Identity;
        instance_Body.transform.localScale = Vector3.One;

        _dragRoateOnScreen = instance_Body.GetComponent<DragRoateOnScreen>();
        _heroAction = heroContainer.GetComponent<HeroAction>();
        var animator = instance_Body.GetComponent<Animator>();
        // PlayerHit takes its animator from this field when it first needs one, so the body's
        // animator has to be stored here.
        if (_heroAction != null && animator != null) _heroAction.anim_Player = animator;
        _info_Player = instance_Body.GetComponent<Info_Player>();
        // Without the attach points no gear can be placed, so the models are left as they are.
        if (_info_Player == null) return;

        // Each slot is hidden first and then at most one model is shown, so a slot with nothing
        // equipped, or with a saved index outside its list, ends up bare.
        HideAll(instance_Helmet);
        if (account.isHelmetEquied && Owned(account.myHelmetList, account.crtMyHelmetListID) is { } helmet)
            Wear(instance_Helmet, helmet.partID, prefabs.prefabHelmet, _info_Player.posHelmet, HelmetTurn);

        HideAll(instance_Clock);
        if (account.isCloakEquied && Owned(account.myCloakList, account.crtMyCloakListID) is { } cloak)
        {
            var model = Wear(instance_Clock, cloak.partID, prefabs.prefabCloack, _info_Player.posClock, Vector3.Zero);
            // Set on each call because Wear gives a model its scale only when making it, while the
            // helmet may have changed since.
            if (model != null) model.transform.localScale = CloakScale(account);
        }

        HideAll(instance_Weapon);
        if (account.isWeaponEquied && Owned(account.myWeaponList, account.crtMyWeaponListID) is { } weapon)
            Wear(instance_Weapon, weapon.partID, prefabs.prefabWeapon, _info_Player.posWeapon, Vector3.Zero);

        // Gloves are restored too, so a saved glove is not missing from the hero until it is equipped again.
        HideAll(instance_Arm_R);
        HideAll(instance_Arm_L);
        if (account.isGloveEquied && Owned(account.myGloveList, account.crtMyGloveListID) is { } glove)
        {
            // Right and left gloves have separate arrays because both models of one part id are
            // visible together.
            Wear(instance_Arm_R, glove.partID, prefabs.prefabGlove, _info_Player.posArmR, Vector3.Zero);
            WearLeftGlove(glove.partID, prefabs.prefabGlove);
        }
    }

    /// <summary>Shows the item the gear window has just chosen (its kind, list index and part id in the run flags) and records it as equipped.</summary>
    public void EquipPart()
    {
        var state = State;
        var account = Account;
        var prefabs = PrefabsList.Instance;
        // Two different indexes: listID is the place in the owned list, id picks the model and
        // template. For the item at place 1 with part id 4, model 4 is shown and 1 is saved.
        int listID = state.listID_Pop;
        int id = state.partID_Pop;
        // Covers a choice made before Set_Spawn_Player has filled in the attach points.
        if (_info_Player == null && instance_Body != null) _info_Player = instance_Body.GetComponent<Info_Player>();
        if (_info_Player == null) return;
        switch (state.partKind_Pop)
        {
            case PartKinds.Weapon:
                Wear(instance_Weapon, id, prefabs.prefabWeapon, _info_Player.posWeapon, Vector3.Zero);
                // Runs after Wear because it only switches models that already exist; it turns off
                // the weapon worn before.
                ShowOnly(instance_Weapon, id);
                for (int i = 0; i < instance_Weapon.Length; i++)
                    if (instance_Weapon[i] != null)
                        world.Log.Info($"무기 {i}: {(instance_Weapon[i]!.activeSelf ? "보임" : "숨김")}");
                account.crtMyWeaponListID = listID;
                MarkEquipped(account.myWeaponList, listID);
                break;
            case PartKinds.Helmet:
                Wear(instance_Helmet, id, prefabs.prefabHelmet, _info_Player.posHelmet, HelmetTurn);
                ShowOnly(instance_Helmet, id);
                account.crtMyHelmetListID = listID;
                MarkEquipped(account.myHelmetList, listID);
                // A helmet change affects the cloak's width, so the visible cloak is resized at
                // once. The search stops at the first active one, since a single cloak is shown at
                // a time.
                foreach (var cloak in instance_Clock)
                {
                    if (cloak == null || !cloak.activeSelf) continue;
                    cloak.transform.localScale = new Vector3(account.isCloakEquied ? 1.2f : 1f);
                    break;
                }
                break;
            case PartKinds.Glove:
                Wear(instance_Arm_R, id, prefabs.prefabGlove, _info_Player.posArmR, Vector3.Zero);
                WearLeftGlove(id, prefabs.prefabGlove);
                ShowOnly(instance_Arm_R, id);
                ShowOnly(instance_Arm_L, id);
                account.crtMyGloveListID = listID;
                MarkEquipped(account.myGloveList, listID);
                break;
            case PartKinds.Cloak:
                var model = Wear(instance_Clock, id, prefabs.prefabCloack, _info_Player.posClock, Vector3.Zero);
                ShowOnly(instance_Clock, id);
                account.crtMyCloakListID = listID;
                MarkEquipped(account.myCloakList, listID);
                if (model != null) model.transform.localScale = CloakScale(account);
                break;
        }
    }

    /// <summary>"Battle" or "HeroInfo": turns the light rig about its vertical axis; other values do nothing.</summary>
    public void SetLightDirection(string type)
    {
        float angle;
        if (type == "Battle") angle = lightRotY_First;
        else if (type == "HeroInfo") angle = lightRotY_HeroInfo;
        else return;
        // Replaces all three angles, so a tilt about the other two axes is reset to zero.
        if (lightGroup != null) lightGroup.transform.eulerAngles = new Vector3(0f, angle, 0f);
    }

    // A cloak sits wider over a helmet's collar.
    static Vector3 CloakScale(MyAccount account) => new(account.isHelmetEquied ? 1.2f : 1f);

    /// <summary>
    /// An index such as -1, or one equal to the list's length, gives null, and the caller then
    /// leaves that slot empty.
    /// </summary>
    static MyParts? Owned(List<MyParts> list, int index) => index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>Shows the model of part <paramref name="id"/>, making it under <paramref name="attach"/> the first time.</summary>
    GameObject? Wear(GameObject?[] models, int id, Prefab?[] templates, Transform? attach, Vector3 localEuler)
    {
        // Null means no model could be shown, so callers test the result before using it.
        if (id < 0 || id >= models.Length) return null;
        var model = models[id];
        if (model == null)
        {
            // Checked before anything is made: a missing attach point, or a part id without a
            // template, leaves the array entry empty and a later call can try again.
            if (attach == null || id >= templates.Length || templates[id] is not { } template) return null;
            model = template.Instantiate(transform.position, Quaternion.Identity, attach);
            // The model is created at the stage manager's position, so its local values are set to
            // bring it onto the attach point.
            model.transform.localPosition = Vector3.Zero;
            model.transform.localEulerAngles = localEuler;
            model.transform.localScale = Vector3.One;
            models[id] = model;
        }
        // Leaves the slot's other models alone; hiding them is up to the caller, through HideAll
        // before or ShowOnly after.
        model.SetActive(true);
        return model;
    }

    /// <summary>The left arm wears the same glove model, drawn on the left hand.</summary>
    void WearLeftGlove(int id, Prefab?[] templates)
    {
        var model = Wear(instance_Arm_L, id, templates, _info_Player?.posArmL, Vector3.Zero);
        var gear = model?.GetComponent<GearModel>();
        if (gear != null) gear.side = GearSide.Left;
    }

    static void HideAll(GameObject?[] models)
    {
        foreach (var m in models) m?.SetActive(false);
    }

    /// <summary>
    /// Entries not yet made are skipped, and an id outside the array hides every model.
    /// </summary>
    static void ShowOnly(GameObject?[] models, int id)
    {
        for (int i = 0; i < models.Length; i++) models[i]?.SetActive(i == id);
    }

    /// <summary>
    /// Rewrites each flag, so the item worn before loses its mark: in a list of four, listID 2
    /// gives false, false, true, false.
    /// </summary>
    static void MarkEquipped(List<MyParts> list, int listID)
    {
        for (int i = 0; i < list.Count; i++) list[i].isEquipped = i == listID;
    }
}
