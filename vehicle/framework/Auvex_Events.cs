// Placeholder until its owner lands.
using Durnak.Vehicle.Camera;

namespace Durnak.Vehicle.Framework;

public static class Auvex_Events
{
    public delegate void onAuvexCameraSpawned(Auvex_Camera camera);

    public delegate void onAuvexUIInformer(string text);

    public static event onAuvexCameraSpawned? OnAuvexCameraSpawned;

    public static event onAuvexUIInformer? OnAuvexUIInformer;

    public static void Event_OnAuvexCameraSpawned(Auvex_Camera camera) => OnAuvexCameraSpawned?.Invoke(camera);

    public static void Event_OnAuvexUIInformer(string info) => OnAuvexUIInformer?.Invoke(info);
}
