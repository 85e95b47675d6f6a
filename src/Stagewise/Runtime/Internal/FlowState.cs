using Stagewise.Components;
using Stagewise.Elements;
using Stagewise.Loading;
using Stagewise.Observer;

namespace Stagewise.Internal;

/// <summary>Puts every static of the flow back to a fresh process.</summary>
public static class FlowState
{
    public static void Reset()
    {
        StagewiseRuntimeController.ResetStatics();
        ElementsRuntimeManager.Clear();
        UIElementsRuntimeManager.Clear();
        FlowObservable.Clear();
        FlowBannerController.Reset();
        LoadingController.instance = null;
        LoadingController.isInitialization = false;
        LoadingController.totalController = 0;
        LoadingController.transparentEnable = false;
        BackKey.Source = null;
        FlowUICamera.instance = null;
    }
}
