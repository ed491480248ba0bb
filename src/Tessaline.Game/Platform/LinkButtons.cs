/*
 * Buttons that open a web address, and count as of use only while Links.Parse accepts that
 * address.
 */
namespace Tessaline.Game;

public class NetWorkButton : MenuButton, IOptionalButton
{
    public virtual string Url { get; set; } = "";

    public bool IsOfUse => Links.Parse(Url) is not null;

    public override void ActionOnUse() => Links.Open(Url);
}

public sealed class CreditsSiteButton : NetWorkButton
{
    public override string Url => BuildOptions.InstanceOrNull?.SiteAddress ?? "";
}
