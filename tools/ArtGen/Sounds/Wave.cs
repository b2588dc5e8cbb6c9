namespace ArtGen.Sounds;

public enum Wave
{
    Sine,
    Square,
    Triangle,
    Saw,
}
