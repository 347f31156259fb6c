#!/usr/bin/env bash
# Outside text and hostile remote-configuration servers: runs the game headless on the diagnostics scene
# against a loopback server that answers badly in one way per case, and checks that each fetch ends with
# the fixed lines plus one "Why the fetch failed: ..." line naming the real cause (never "still pending"),
# that every line of cashroute.log is a real line of ours (a value holding a line break and a date cannot
# forge one), that no ESC or BEL reaches the console, and that an unknown --scene is echoed cut and escaped.
#
#   tools/hostile-text.sh
#
# Prints one line per case and exits 0 only when every case held.
set -uo pipefail
cd "$(dirname "$0")/.."

dotnet build src/CashRoute -v q -nologo >/dev/null || { echo "the build failed" >&2; exit 2; }
dll="$PWD/src/CashRoute/bin/Debug/net10.0/CashRoute.dll"
work="$(mktemp -d)"
trap 'kill "$server" 2>/dev/null; rm -rf "$work"' EXIT

# The hostile server: the path picks the misbehaviour. It prints its port, taken from the system, first.
python3 -u - >"$work/port" 2>/dev/null <<'EOF' &
import http.server, socket, socketserver, struct, time, json
forged = "blue\n2027-01-04T00:00:00.000Z ERROR forged\x1b[2J\x07" + "x" * 10000
class Hostile(http.server.BaseHTTPRequestHandler):
    def log_message(self, *args): pass
    def answer(self, status, body, **headers):
        self.send_response(status)
        for k, v in headers.items(): self.send_header(k.replace("_", "-"), v)
        self.send_header("Content-Length", str(len(body)))
        self.end_headers()
        self.wfile.write(body)
    def do_GET(self):
        p = self.path
        if p == "/500": self.answer(500, b"{}")
        elif p == "/bad-json": self.answer(200, b'{"a": 1,,')
        elif p == "/oversize": self.answer(200, b" " * 200000 + b"{}")
        elif p == "/slow": time.sleep(15); self.answer(200, b"{}")
        elif p == "/reset":
            self.connection.setsockopt(socket.SOL_SOCKET, socket.SO_LINGER, struct.pack("ii", 1, 0))
            self.connection.close()
        elif p == "/redirect-file": self.answer(302, b"", Location="file:///etc/passwd")
        elif p == "/redirect-bare-file": self.answer(302, b"", Location="file://")
        elif p == "/redirect-loop": self.answer(302, b"", Location="/redirect-loop")
        elif p == "/forged": self.answer(200, json.dumps({"config_test_string": forged}).encode())
        else: self.answer(404, b"{}")
class Server(socketserver.ThreadingMixIn, http.server.HTTPServer): daemon_threads = True
s = Server(("127.0.0.1", 0), Hostile)
print(s.server_address[1])
s.serve_forever()
EOF
server=$!
for _ in $(seq 50); do [ -s "$work/port" ] && break; sleep 0.1; done
port=$(head -1 "$work/port")
[ -n "$port" ] || { echo "the hostile server did not start" >&2; exit 2; }
base="http://127.0.0.1:$port"

held=0 broke=0
verdict() { # NAME OK DETAIL
  if [ "$2" = 1 ]; then held=$((held + 1)); printf 'held   %-22s %s\n' "$1" "$3"; else broke=$((broke + 1)); printf 'BROKE  %-22s %s\n' "$1" "$3"; fi
}

# A run of the diagnostics scene with the address set, stopped with SIGTERM once the fetch has ended.
fetch_case() { # NAME ADDRESS EXPECTED-REASON
  local dir="$work/$1" start=$SECONDS
  mkdir "$dir"
  dotnet "$dll" --data-dir "$dir" --headless --frames 0 >/dev/null 2>&1
  sqlite3 "$dir/settings.db" "INSERT INTO settings (key, kind, value) VALUES ('remote_config_address', 3, '$2')"
  dotnet "$dll" --data-dir "$dir" --headless --scene diagnostics >"$dir/console" 2>&1 &
  local game=$!
  for _ in $(seq 300); do grep -qE 'Why the fetch failed|ShowGameAds:' "$dir/cashroute.log" 2>/dev/null && break; sleep 0.1; done
  kill -TERM "$game"; wait "$game"
  local log="$dir/cashroute.log" why ok=1
  why=$(grep -o 'Why the fetch failed: .*' "$log" | head -1)
  grep -q "$3" <<<"$why$(grep -o 'config_test_string: .*' "$log")" || ok=0
  grep -q 'still pending' "$log" && ok=0
  # Every line starts with our timestamp and level, or is a stack frame of ours.
  grep -vqE '^[0-9]{4}-[0-9]{2}-[0-9]{2}T[0-9:.]{12}Z (INFO|WARNING|ERROR) |^   at ' "$log" && ok=0
  LC_ALL=C grep -q $'[\x1b\x07]' "$dir/console" "$log" && ok=0
  verdict "$1" "$ok" "$((SECONDS - start)) s: ${why:-$(grep -o 'config_test_string: .\{0,60\}' "$log" | head -1)}"
}

fetch_case http-500 "$base/500" "answered 500"
fetch_case bad-json "$base/bad-json" "not JSON"
fetch_case oversize "$base/oversize" "larger than"
fetch_case timeout "$base/slow" "took longer than 10 s"
fetch_case reset "$base/reset" "Connection reset by peer"
fetch_case redirect-file "$base/redirect-file" 'redirected to "file:///etc/passwd"'
fetch_case redirect-bare-file "$base/redirect-bare-file" 'redirected to "file://"'
fetch_case redirect-loop "$base/redirect-loop" "redirected more than"
fetch_case port-99999 "http://127.0.0.1:99999/" "Invalid port"
fetch_case forged-value "$base/forged" 'blue\\n2027-01-04T00:00:00.000Z ERROR forged\\u001B\[2J\\u0007x*… \[cut, 10047 characters in all\]'

# An unknown scene named with terminal commands and 10,000 characters: exit 2, one escaped line, cut.
scene=$'\e]0;owned\a\e[31m'"$(printf 's%.0s' $(seq 10000))"
dotnet "$dll" --data-dir "$work/scene" --headless --frames 1 --scene "$scene" >"$work/scene.out" 2>&1
code=$?
line=$(grep 'Unknown scene' "$work/scene.out")
ok=1
[ "$code" = 2 ] || ok=0
LC_ALL=C grep -q $'[\x1b\x07]' "$work/scene.out" && ok=0
grep -q "cut, ${#scene} characters in all" <<<"$line" || ok=0
verdict unknown-scene "$ok" "exit $code, echo of ${#line} characters"

echo "$held held, $broke broke"
[ "$broke" = 0 ]
