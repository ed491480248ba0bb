namespace Tessaline.Game;

/// <summary>The story that holds back the kiosk's dandelion and pine cone while dandelion tea is being served.</summary>
public interface ITeaServiceGate
{
    bool CanDandelionProduceUnitAfterOptionalPuzzle();

    bool CanPineConeProduceUnitAfterOptionalPuzzle();
}
