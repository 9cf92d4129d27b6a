#:project ../../src/Desktop/SkyRumble.Desktop.csproj

// Writes every synthesized clip as a 16-bit mono WAV into the folder given (default: ./clips), to look at with sox
// or to listen to: dotnet run tools/sounds/render-clips.cs -- OUT_DIR
using SkyRumble.Desktop.Audio;

string folder = args.Length > 0 ? args[0] : "clips";
Directory.CreateDirectory(folder);
foreach (string name in SoundSynth.ClipNames)
{
    short[] samples = SoundSynth.Synthesize(name);
    string path = Path.Combine(folder, name + ".wav");
    using var writer = new BinaryWriter(File.Create(path));
    int bytes = samples.Length * sizeof(short);
    writer.Write("RIFF"u8);
    writer.Write(36 + bytes);
    writer.Write("WAVEfmt "u8);
    writer.Write(16);
    writer.Write((short)1);
    writer.Write((short)1);
    writer.Write(SoundSynth.SampleRate);
    writer.Write(SoundSynth.SampleRate * sizeof(short));
    writer.Write((short)sizeof(short));
    writer.Write((short)16);
    writer.Write("data"u8);
    writer.Write(bytes);
    foreach (short s in samples) writer.Write(s);
    Console.WriteLine($"{path}: {samples.Length / (double)SoundSynth.SampleRate:F3} s");
}
