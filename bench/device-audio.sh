#!/usr/bin/env bash
# Runs a command with a clocked audio device: a private PulseAudio server whose only output is a
# null sink at 48 kHz, kept running by a silent client so the sink's clock never idles. The ALSA
# null device plays as fast as it is fed, so timings against it mean nothing; this sink plays in
# real time. Needs the Debian packages pulseaudio and pulseaudio-utils.
#   bash bench/device-audio.sh dotnet run -c Release --project bench/PulseVolley.Bench -- sync --device
set -euo pipefail

if [ "$#" -eq 0 ]; then
    echo "usage: bash bench/device-audio.sh COMMAND [ARGS...]" >&2
    exit 2
fi
for tool in pulseaudio pacat pactl; do
    if ! command -v "$tool" >/dev/null; then
        echo "device-audio: $tool is missing (apt-get install -y pulseaudio pulseaudio-utils)" >&2
        exit 2
    fi
done

home=$(mktemp -d -t pulsevolley-audio-XXXXXX)
server_pid=""
keeper_pid=""
stop() {
    [ -n "$keeper_pid" ] && kill "$keeper_pid" 2>/dev/null && wait "$keeper_pid" 2>/dev/null || true
    [ -n "$server_pid" ] && kill "$server_pid" 2>/dev/null && wait "$server_pid" 2>/dev/null || true
    rm -rf "$home"
}
trap stop EXIT

mkdir -p "$home/runtime" "$home/home"
chmod 700 "$home/runtime"
export HOME="$home/home" XDG_RUNTIME_DIR="$home/runtime"
export PULSE_SERVER="unix:$XDG_RUNTIME_DIR/pulse/native"
cat > "$home/server.pa" <<PA
load-module module-null-sink sink_name=nullsink rate=48000
set-default-sink nullsink
load-module module-native-protocol-unix
PA

# Root may run a server only in system mode unless told otherwise; this one is ours alone.
pulseaudio -n -F "$home/server.pa" --exit-idle-time=-1 --daemonize=no --disallow-exit \
    --log-target=file:"$home/server.log" >/dev/null 2>&1 &
server_pid=$!
for _ in $(seq 50); do
    pactl info >/dev/null 2>&1 && break
    if ! kill -0 "$server_pid" 2>/dev/null; then
        echo "device-audio: the PulseAudio server did not start:" >&2
        cat "$home/server.log" >&2 || true
        exit 1
    fi
    sleep 0.1
done
if ! pactl info >/dev/null 2>&1; then
    echo "device-audio: the PulseAudio server does not answer on $PULSE_SERVER" >&2
    exit 1
fi

pacat --latency-msec=10 </dev/zero &
keeper_pid=$!

set +e
"$@"
status=$?
set -e
exit "$status"
