/*
 * Separates a popup's order, camera, back key, coin amounts and destruction from its concrete
 * type; the order calls take relative amounts, so a raise is undone by an equal decrease.
 */
namespace Quillane.Client.Core;

/// <summary>What the popup history needs of a popup.</summary>
public interface IAdditiveObject
{
    AdditiveHistory AdditiveHistory { get; }

    void IncreaseDepthOrder(int amount);

    void DecreaseDepthOrder(int amount);

    void IncreaseCameraOrder(int amount);

    void DecreaseCameraOrder(int amount);

    void UpdateHardCoin(uint hardCoin);

    void UpdateSoftCoin(uint softCoin);

    void EnableCamera();

    void DisableCamera();

    void EnableBackKeyBinding();

    void DisableBackKeyBinding();

    void DestroyObject();
}
