namespace Tessaline.Tests;

public sealed class SettingsTests : CoverStage
{
    [Theory]
    [InlineData(CameraAxisState.Normal)]
    [InlineData(CameraAxisState.Inverted)]
    public void TheToggleShowsTheSavedAxis(CameraAxisState axis)
    {
        Launch();
        CameraAxisHandler.Instance.CameraAxis = axis;
        Player.Press<SettingsButton>();
        Player.WaitUntil(() => Player.IsOffered<CloseSettingsButton>());
        Player.Idle(2);

        var toggle = SettingsMenuGUIController.Instance.ToggleInvertAxis;
        Assert.Equal(axis == CameraAxisState.Inverted, toggle.IsOn);
        Assert.Equal(toggle.IsOn, toggle.Mark!.EffectiveOpacity > 0.5f);
    }
}
