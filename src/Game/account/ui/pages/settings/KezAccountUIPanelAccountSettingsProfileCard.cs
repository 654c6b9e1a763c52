/*
 * Drives one kid's card: SetDetails fills the labels and the icon, and two visual states show
 * whether the card is selected. Initialize hooks the buttons to events that carry the kid id and
 * starts the card unselected; it should run once per card, as each call adds the listeners again.
 * The card does not select itself on a tap: the settings page switches the visuals.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One kid's card on the account settings page: name, age, id, gender icon, select and edit buttons.</summary>
public sealed class KezAccountUIPanelAccountSettingsProfileCard : Behaviour
{
    [SerializeField] internal UiText? nameText;
    [SerializeField] internal UiText? ageText;
    [SerializeField] internal UiText? kidIDText;
    [SerializeField] internal Button? editProfileButton;
    [SerializeField] internal Button? selectButton;
    [SerializeField] internal GameObject? selectedIndicator;
    [SerializeField] internal GameObject? boyIcon;
    [SerializeField] internal GameObject? girlIcon;
    [SerializeField] internal long profileId;

    public event Action<long>? OnProfileSelectedForEditing;

    public event Action<long>? OnProfileClicked;

    public long ProfileId => profileId;

    public UiText? NameText => nameText;

    public UiText? AgeText => ageText;

    public UiText? KidIDText => kidIDText;

    public Button? EditProfileButton => editProfileButton;

    public Button? SelectButton => selectButton;

    public GameObject? SelectedIndicator => selectedIndicator;

    public GameObject? BoyIcon => boyIcon;

    public GameObject? GirlIcon => girlIcon;

    public void Initialize()
    {
        // The id is read at the moment of the tap, so the buttons can be hooked before SetDetails
        // has stored it.
        editProfileButton?.OnClick.AddListener(() => OnProfileSelectedForEditing?.Invoke(profileId));
        selectButton?.OnClick.AddListener(() => OnProfileClicked?.Invoke(profileId));
        ShowDefaultVisuals();
    }

    public void SetDetails(long kidId, string name, int age, string gender)
    {
        profileId = kidId;
        if (kidIDText != null)
            kidIDText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", KezAccountMessages.GetLocalizedMessage(KezAccountMessages.ID), kidId);
        // A null or blank name leaves the label with the text it had.
        if (nameText != null && !string.IsNullOrWhiteSpace(name)) nameText.Text = name;
        if (ageText != null) ageText.Text = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Age) + " " + age.ToString(CultureInfo.InvariantCulture);
        // The match is exact: "M" shows the boy, "F" the girl, and any other value, such as "N" or
        // "m", hides both icons.
        boyIcon?.SetActive(gender == "M");
        girlIcon?.SetActive(gender == "F");
    }

    public void ShowDefaultVisuals()
    {
        editProfileButton?.GameObject.SetActive(false);
        if (selectButton != null) selectButton.Interactable = true;
        selectedIndicator?.SetActive(false);
    }

    /// <summary>
    /// A selected card gains its edit button but cannot be selected again; ShowDefaultVisuals
    /// reverses all three settings.
    /// </summary>
    public void ShowSelectedVisuals()
    {
        editProfileButton?.GameObject.SetActive(true);
        if (selectButton != null) selectButton.Interactable = false;
        selectedIndicator?.SetActive(true);
    }
}
