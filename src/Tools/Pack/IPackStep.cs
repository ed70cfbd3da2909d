namespace Kestal.Tools;

/// <summary>Packs one kind of source. <see cref="Packer"/> lists the steps.</summary>
public interface IPackStep
{
    /// <exception cref="ContentException">A source is faulty; the message gives its file and line.</exception>
    void Run(PackJob job);
}
