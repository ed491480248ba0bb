/*
 * Holds only switches: an own-unit event reaches OnEventOwnUnit with its display and disable
 * flags, whereas the any-unit handlers take no flags, so their caller must have picked the texts
 * already.
 */
namespace Tessaline.Game;

// Which events of the unit that carries the text, and of any unit at all, display and remove it.
public sealed partial class GameUIText
{
    /// <summary>
    /// Set, it also skips the display delay and IsBlocked, but a destroyed text still stays away.
    /// </summary>
    public bool IgnoreRequirementsToDisplayByUnit { get; set; }
    /// <summary>
    /// If DisableOnUnitSelection is passed along as true too, display wins; only while Footage.IsOn
    /// does the removal run instead.
    /// </summary>
    public bool DisplayOnUnitSelection { get; set; }
    public bool DisplayOnUnitDeselection { get; set; }
    public bool DisplayOnUnitCombinationSuccessfull { get; set; }
    public bool DisplayOnUnitCombinationUnsuccessfull { get; set; }
    public bool DisplayOnUnitReachedCombination { get; set; }

    /// <summary>
    /// Even unchecked, a removal waits while DisablingPutOnHoldCounting is set.
    /// </summary>
    public bool IgnoreRequirementsToDisableByUnit { get; set; }
    public bool DisableOnUnitSelection { get; set; }
    public bool DisableOnUnitDeselection { get; set; }
    public bool DisableOnUnitCombinationSuccessfull { get; set; }
    public bool DisableOnUnitCombinationUnsuccessfull { get; set; }
    public bool DisableOnUnitReachedCombination { get; set; }

    /// <summary>
    /// Either way, a text already shown is updated rather than displayed anew.
    /// </summary>
    public bool IgnoreRequirementsToDisplayByAnyUnit { get; set; }
    public bool DisplayOnAnyUnitSelection { get; set; }
    public bool DisplayOnAnyUnitDeselection { get; set; }
    public bool DisplayOnAnyUnitCombinationSuccessfull { get; set; }
    public bool DisplayOnAnyUnitCombinationUnsuccessfull { get; set; }
    public bool DisplayOnAnyUnitReachedCombination { get; set; }

    /// <summary>
    /// Unlike the checked removal, the unchecked one leaves a pending delayed display running.
    /// </summary>
    public bool IgnoreRequirementsToDisableByAnyUnit { get; set; }
    public bool DisableOnAnyUnitSelection { get; set; }
    public bool DisableOnAnyUnitDeselection { get; set; }
    public bool DisableOnAnyUnitCombinationSuccessfull { get; set; }
    public bool DisableOnAnyUnitCombinationUnsuccessfull { get; set; }
    public bool DisableOnAnyUnitReachedCombination { get; set; }
}
