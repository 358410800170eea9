/*
 * Registers the growth event popup's layout under the scene name that Show opens.
 */
using Quillane.Client.Theme;

namespace Quillane.Client.Modes;

/// <summary>The growth events' popup.</summary>
public sealed class GrowthArea : GameArea
{
    public override void Register() => Layouts.Register<GrowthEventPopupScene>(GrowthEventPopupScene.m_SceneName);
}
