/*
 * Reads tiling and speeds from the label's material once, then feeds the shader two time values at
 * each render callback. OnFirstFrame finds the label and calls Init only when the material uses
 * m_ShaderName, and Init hooks OnRenderCallback to the label.
 */
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Scrolls the pattern of a label that is drawn with the moving-texture shader.</summary>
public sealed class RainbowFont : Script
{
    public const string m_ShaderName = "Custom/MoveTextureFont";

    float m_Tiling = 1;
    float m_MoveSpeedX;
    float m_MoveSpeedY;
    Label m_UILabel = null!;
    Material? m_Material;

    /// <summary>A material whose pattern runs through every hue.</summary>
    public static Material MakeMaterial()
    {
        var material = new Material { Shader = new(m_ShaderName, Shading.MovingPattern), Blend = BlendMode.Alpha };
        material.SetFloat("_Tiling", 1);
        material.SetFloat("_MoveSpeedX", 0.5f);
        return material;
    }

    /// <summary>
    /// Needs m_UILabel, which OnFirstFrame sets. The three values are copied here, so a later
    /// change to the material shows only after another call.
    /// </summary>
    public void Init()
    {
        var material = m_Material ??= m_UILabel.Material!;
        (m_Tiling, m_MoveSpeedX, m_MoveSpeedY) = (
            material.GetFloat("_Tiling"),
            material.GetFloat("_MoveSpeedX"),
            material.GetFloat("_MoveSpeedY")
        );
        m_UILabel.Rendering = OnRenderCallback;
    }

    public void OnRenderCallback(Material material)
    {
        material.SetFloat("_ITimeX", Phase(m_MoveSpeedX));
        material.SetFloat("_ITimeY", Phase(m_MoveSpeedY));
    }

    protected override void OnFirstFrame()
    {
        m_UILabel = Get<Label>()!;
        m_Material = m_UILabel.Material;
        if (m_Material?.Shader.Name == m_ShaderName)
            Init();
        else
            Debug.Log("Not Rainbow Font");
    }

    /// <summary>
    /// Wraps the clock after one repeat of the pattern, which keeps the value small: speed 0.5 and
    /// tiling 2 give (1 / 0.5) / 2 = 1 second. Speed 0 counts as a period of 1 before tiling, which
    /// avoids 1 / 0.
    /// </summary>
    float Phase(float speed) => Clock.Time % ((speed == 0 ? 1 : 1 / speed) / m_Tiling);
}
