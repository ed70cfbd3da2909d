namespace Kestal.Engine;

/// <summary>Gets a screen's pictures ready before the frames that first draw them.</summary>
public static class PicturesAhead
{
    extension(SceneObject self)
    {
        /// <summary>
        /// Starts decoding the pictures of the active images at and below the object, each on a thread of its own: a
        /// screen that opens with several large pictures then waits in its first frames for none of them, or only for the
        /// slowest. Works on a template as on a live object, as both show the same pictures.
        /// </summary>
        public void DecodePicturesAhead()
        {
            foreach (var image in self.GetComponentsInChildren<Image>())
                image.Sprite?.Texture.DecodeAhead();
        }
    }
}
