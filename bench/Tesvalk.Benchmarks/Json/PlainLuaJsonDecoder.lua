-- A plain JSON decoder written in Lua alone: the reference the built-in module's decode is
-- measured against. Straightforward recursive descent on string.find and string.byte, as a
-- game would write or copy one; it builds plain tables (null is a sentinel table).
local byte, sub, find, tonumber, concat, utf8char, error = string.byte, string.sub, string.find, tonumber, table.concat, utf8.char, error

local null = {}
local escapes = { [34] = '"', [92] = '\\', [47] = '/', [98] = '\b', [102] = '\f', [110] = '\n', [114] = '\r', [116] = '\t' }

local function skip(s, i)
  local _, e = find(s, "^[ \n\r\t]*", i)
  return e + 1
end

local function decode_string(s, i)
  local j = i + 1
  local parts, n = nil, 0
  while true do
    local e = find(s, '["\\]', j)
    if not e then error("unterminated string at " .. i) end
    if byte(s, e) == 34 then
      if not parts then return sub(s, j, e - 1), e + 1 end
      parts[n + 1] = sub(s, j, e - 1)
      return concat(parts), e + 1
    end
    parts = parts or {}
    n = n + 1
    parts[n] = sub(s, j, e - 1)
    local c = byte(s, e + 1)
    if c == 117 then
      local cp = tonumber(sub(s, e + 2, e + 5), 16)
      if not cp then error("bad \\u escape at " .. e) end
      j = e + 6
      if cp >= 0xD800 and cp <= 0xDBFF and sub(s, j, j + 1) == "\\u" then
        local low = tonumber(sub(s, j + 2, j + 5), 16)
        if low and low >= 0xDC00 and low <= 0xDFFF then
          cp = 0x10000 + (cp - 0xD800) * 0x400 + (low - 0xDC00)
          j = j + 6
        end
      end
      n = n + 1
      parts[n] = utf8char(cp)
    else
      local r = escapes[c]
      if not r then error("bad escape at " .. e) end
      n = n + 1
      parts[n] = r
      j = e + 2
    end
  end
end

local decode_value

local function decode_object(s, i)
  local t = {}
  i = skip(s, i + 1)
  if byte(s, i) == 125 then return t, i + 1 end
  while true do
    if byte(s, i) ~= 34 then error("expected a member name at " .. i) end
    local key, value
    key, i = decode_string(s, i)
    i = skip(s, i)
    if byte(s, i) ~= 58 then error("expected ':' at " .. i) end
    value, i = decode_value(s, i + 1)
    t[key] = value
    i = skip(s, i)
    local c = byte(s, i)
    if c == 125 then return t, i + 1 end
    if c ~= 44 then error("expected ',' or '}' at " .. i) end
    i = skip(s, i + 1)
  end
end

local function decode_array(s, i)
  local t, n = {}, 0
  i = skip(s, i + 1)
  if byte(s, i) == 93 then return t, i + 1 end
  while true do
    local value
    value, i = decode_value(s, i)
    n = n + 1
    t[n] = value
    i = skip(s, i)
    local c = byte(s, i)
    if c == 93 then return t, i + 1 end
    if c ~= 44 then error("expected ',' or ']' at " .. i) end
    i = i + 1
  end
end

function decode_value(s, i)
  i = skip(s, i)
  local c = byte(s, i)
  if c == 123 then return decode_object(s, i) end
  if c == 91 then return decode_array(s, i) end
  if c == 34 then return decode_string(s, i) end
  if c == 116 and sub(s, i, i + 3) == "true" then return true, i + 4 end
  if c == 102 and sub(s, i, i + 4) == "false" then return false, i + 5 end
  if c == 110 and sub(s, i, i + 3) == "null" then return null, i + 4 end
  local _, e = find(s, "^-?%d+%.?%d*[eE]?[-+]?%d*", i)
  local number = e and tonumber(sub(s, i, e))
  if not number then error("unexpected character at " .. i) end
  return number, e + 1
end

return function(s)
  local value, i = decode_value(s, 1)
  if skip(s, i) <= #s then error("trailing characters at " .. i) end
  return value
end
