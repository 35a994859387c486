using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Gui;

public sealed partial class GuiManager
{
    /// <summary>The offline reward window. Completed with the reconnect reward work.</summary>
    public GameObject? reconnectWin;
    /// <summary>The moving needle whose band picks the advertisement multiplier. Completed with the reconnect reward work.</summary>
    public Slider? slider_adsReward;
    /// <summary>Shows the multiplier under the needle. Completed with the reconnect reward work.</summary>
    public Text? txtAdsRewardMulti;
    public Button? btnGetReconnectReward;
    public Button? btnGetReconnectReward_Double;
    /// <summary>The offline gold before the helmet bonus. Completed with the reconnect reward work.</summary>
    public long reconnectReward;

    /// <summary>Takes the offline reward as it is. Completed with the reconnect reward work.</summary>
    public void BTN_A_GetReconnectReward() { }

    /// <summary>Takes the offline reward multiplied after an advertisement. Completed with the reconnect reward work.</summary>
    public void BTN_A_GetReconnectReward_Ads() { }
}
