namespace Quillane.Client.Story;

/// <summary>Makes the illustrations in the "spine_" bundles load as templates.</summary>
public sealed class IllustrationArea : GameArea
{
    public override void Register() => AssetKinds.Register(".illustration", IllustrationTemplate.Decode);
}
